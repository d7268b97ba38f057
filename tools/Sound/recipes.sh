# Recipes for every ambience, effect and interface sound. Sourced by ./render.
#
# Each recipe is a function named after its clip (ambience/rain makes content/audio/ambience/rain.ogg).
# It is run in a scratch folder and writes one WAV to "$1"; the render script then trims one-shots,
# loops ambiences, sets the level and encodes. An ambience writes a take of $TAKE seconds, which is
# looped to $AMB_LOOP seconds by cross-fading the overrun into its start.
#
# Building blocks (see ./render): syn (a synthesised layer), cue (a short score through the sound banks),
# bank (one note of a sound-bank program), mix, pan, fx (sox effects), at (delay), verb (room),
# stereo (two mono takes as left and right).

# bank OUT PROGRAM BANK NOTES [TEMPO]: a line of notes (ABC, eighth notes) on one sound-bank program.
bank() {
    cue "$1" <<EOF
X:1
T:cue
M:4/4
L:1/8
Q:1/4=${5:-120}
K:C
%%MIDI control 0 $3
%%MIDI program $2
%%MIDI control 91 0
$4
EOF
}

# verb IN OUT [REVERBERANCE] [ROOM%] [TAIL]: a stereo room around a sound, with time for it to ring.
verb() { fx "$1" "$2" channels 2 pad 0 "${5:-1.2}" reverb "${3:-40}" 50 "${4:-60}" 100 8 -2; }

# stereo OUT LEFT RIGHT: two mono takes side by side.
stereo() { sox -q -M "$2" "$3" -e floating-point -b 32 "$1"; }

# A take of a sound-bank program's long note, held through the whole ambience.
held() { bank "$1" "$2" "$3" "C${4:-72}" 60; }

# ---- ambiences ------------------------------------------------------------------------------------------

function ambience/forest-night {
    syn wl.wav wind dur=$TAKE f=330 q=1.1 seed=11
    syn wr.wav wind dur=$TAKE f=300 q=1.1 seed=12
    stereo wind.wav wl.wav wr.wav
    held gs.wav 122 3 66
    syn c1.wav crickets dur=$TAKE f=4700 gap=0.55 seed=13
    syn c2.wav crickets dur=$TAKE f=5300 gap=0.8 seed=14
    syn c3.wav crickets dur=$TAKE f=4200 gap=1.1 seed=15
    pan c1.wav p1.wav -0.6; pan c2.wav p2.wav 0.5; pan c3.wav p3.wav 0.1
    syn owl.wav owl
    fx owl.wav owlf.wav lowpass 1400
    pan owlf.wav o1.wav -0.45; at o1.wav o1d.wav 5.5
    pan owlf.wav o2.wav 0.5; at o2.wav o2d.wav 19
    mix dry.wav wind.wav 0.8 gs.wav 0.35 p1.wav 0.16 p2.wav 0.11 p3.wav 0.09 o1d.wav 0.3 o2d.wav 0.22
    fx dry.wav "$1" reverb 35 60 80 100 0 -1 trim 0 $TAKE
}

function ambience/town-street {
    syn wind.wav wind dur=$TAKE f=650 q=0.8 seed=21
    pan wind.wav w.wav 0
    local parts=(w.wav 0.35) i
    # Passers-by, each at their own pace, on either side of the street.
    local starts=(0.5 6 11.5 17 24 29) pans=(-0.7 0.4 -0.2 0.8 -0.5 0.3) gaps=(0.52 0.6 0.48 0.56 0.5 0.62)
    for i in "${!starts[@]}"; do
        syn s$i.wav steps on=dirt n=9 gap=${gaps[$i]} seed=$((30 + i))
        fx s$i.wav sf$i.wav fade t 0.8 0 1.6
        pan sf$i.wav sp$i.wav "${pans[$i]}"
        at sp$i.wav sd$i.wav "${starts[$i]}"
        parts+=(sd$i.wav 0.22)
    done
    syn cart.wav cart dur=8 seed=22
    pan cart.wav c1.wav -0.4; at c1.wav c1d.wav 3
    pan cart.wav c2.wav 0.5; at c2.wav c2d.wav 18.5
    syn chime.wav chime dur=$TAKE gap=5 seed=23
    pan chime.wav ch.wav 0.35
    # A temple far off has begun the year-end bell.
    syn bell.wav temple-bell f=92 dur=9 seed=24
    fx bell.wav bf.wav lowpass 900
    pan bf.wav b.wav -0.2; at b.wav bd.wav 9
    mix dry.wav "${parts[@]}" c1d.wav 0.5 c2d.wav 0.45 ch.wav 0.05 bd.wav 0.25
    fx dry.wav "$1" reverb 25 50 70 100 0 -2 trim 0 $TAKE
}

function ambience/river {
    syn l.wav water dur=$TAKE bubbles=45 lo=300 hi=1900 wash=1000 washgain=0.3 seed=41
    syn r.wav water dur=$TAKE bubbles=45 lo=300 hi=1900 wash=900 washgain=0.3 seed=42
    stereo w.wav l.wav r.wav
    held gs.wav 122 4 66
    syn rl.wav wind dur=$TAKE f=180 q=0.7 seed=43
    syn rr.wav wind dur=$TAKE f=200 q=0.7 seed=44
    stereo rumble.wav rl.wav rr.wav
    mix "$1" w.wav 0.8 gs.wav 0.6 rumble.wav 0.4
}

function ambience/cable-car {
    # The car coming down the street: the rumble of its weight, its wheels knocking over the rail joints, the hum
    # of the wire overhead, and the faint hiss of steel wheels on steel rails under it all.
    syn rl.wav wind dur=$TAKE f=90 q=0.7 seed=61
    syn rr.wav wind dur=$TAKE f=100 q=0.7 seed=62
    stereo rumble.wav rl.wav rr.wav
    syn joints.wav steps on=wood n=60 gap=0.55 seed=65
    pan joints.wav j.wav 0
    syn hl.wav wind dur=$TAKE f=140 q=0.9 seed=63
    syn hr.wav wind dur=$TAKE f=150 q=0.9 seed=64
    stereo hum.wav hl.wav hr.wav
    syn sl.wav wind dur=$TAKE f=2800 q=1.2 seed=66
    syn sr.wav wind dur=$TAKE f=3100 q=1.2 seed=67
    stereo rails.wav sl.wav sr.wav
    mix "$1" rumble.wav 0.7 j.wav 0.5 hum.wav 0.3 rails.wav 0.05
}

function ambience/taxi-engine {
    # A taxi ticking over at the kerb: the low drone of its motor, the quick knock of the cylinders under it and a
    # faint rattle of loose panels.
    syn dl.wav wind dur=$TAKE f=70 q=2 seed=91
    syn dr.wav wind dur=$TAKE f=76 q=2 seed=92
    stereo drone.wav dl.wav dr.wav
    syn k.wav steps on=wood n=400 gap=0.08 seed=93
    pan k.wav knock.wav 0
    syn r.wav wind dur=$TAKE f=1300 q=3 seed=94
    pan r.wav rattle.wav 0.2
    mix "$1" drone.wav 0.8 knock.wav 0.3 rattle.wav 0.05
}

function ambience/town-night {
    # The town after dark: a cold wind along the street, the bay's wash beyond the sea wall, a dog far off now and then.
    syn wl.wav wind dur=$TAKE f=420 q=0.8 seed=95
    syn wr.wav wind dur=$TAKE f=480 q=0.8 seed=96
    stereo wind.wav wl.wav wr.wav
    held gs.wav 122 4 40
    local parts=(wind.wav 0.5 gs.wav 0.25) i
    local starts=(4 15.5 26) pans=(-0.6 0.5 -0.2)
    for i in "${!starts[@]}"; do
        bank d$i.wav 123 1 "C z6" 107
        fx d$i.wav df$i.wav lowpass 1500 reverb 60 50 80 vol 0.35
        pan df$i.wav dp$i.wav "${pans[$i]}"
        at dp$i.wav dd$i.wav "${starts[$i]}"
        parts+=(dd$i.wav 0.2)
    done
    mix "$1" "${parts[@]}"
}

function ambience/inn-room {
    syn rl.wav room dur=$TAKE seed=51
    syn rr.wav room dur=$TAKE seed=52
    stereo room.wav rl.wav rr.wav
    syn k.wav kettle dur=$TAKE seed=53
    pan k.wav kp.wav 0.35
    # A wall clock in the next room, tick and tock.
    local ticks=() t
    for t in $(seq 0 2 32); do ticks+=("$t"); done
    syn tick.wav tick f=2600
    syn tock.wav tick f=2100
    sox -q -n -r 44100 -c 1 -e floating-point -b 32 clock.wav trim 0 $TAKE
    for t in "${ticks[@]}"; do
        at tick.wav a.wav "$t"; at tock.wav b.wav "$((t + 1))"
        mix c2.wav clock.wav 1 a.wav 1 b.wav 1 && mv c2.wav clock.wav
    done
    fx clock.wav clf.wav lowpass 3000 trim 0 $TAKE
    pan clf.wav cl.wav -0.5
    mix dry.wav room.wav 1.0 kp.wav 0.5 cl.wav 0.3
    fx dry.wav "$1" reverb 20 60 30 100 0 -3 trim 0 $TAKE
}

function ambience/hot-spring {
    syn l.wav water dur=$TAKE bubbles=14 lo=180 hi=800 wash=550 washgain=0.35 seed=61
    syn r.wav water dur=$TAKE bubbles=14 lo=180 hi=800 wash=600 washgain=0.35 seed=62
    stereo pool.wav l.wav r.wav
    syn t.wav water dur=$TAKE bubbles=60 lo=900 hi=2600 wash=2500 washgain=0.08 seed=63
    pan t.wav trickle.wav -0.5
    syn sl.wav wind dur=$TAKE f=4200 q=0.8 rate=0.12 seed=64
    syn sr.wav wind dur=$TAKE f=3800 q=0.8 rate=0.12 seed=65
    stereo steam.wav sl.wav sr.wav
    held gs.wav 122 5 66
    mix dry.wav pool.wav 0.8 trickle.wav 0.45 steam.wav 0.12 gs.wav 0.25
    fx dry.wav "$1" reverb 45 40 60 100 0 -2 trim 0 $TAKE
}

function ambience/rain {
    syn l.wav rain dur=$TAKE seed=71
    syn r.wav rain dur=$TAKE seed=72
    stereo rain.wav l.wav r.wav
    held gs.wav 122 1 66
    syn el.wav water dur=$TAKE bubbles=3 lo=700 hi=1600 washgain=0.0 seed=73
    pan el.wav eaves.wav 0.6
    mix "$1" rain.wav 0.8 gs.wav 0.5 eaves.wav 0.3
}

function ambience/castle-ruins {
    syn hl.wav wind dur=$TAKE f=750 q=7 rate=0.09 seed=81
    syn hr.wav wind dur=$TAKE f=900 q=7 rate=0.08 seed=82
    stereo howl.wav hl.wav hr.wav
    syn bl.wav wind dur=$TAKE f=260 q=1 seed=83
    syn br.wav wind dur=$TAKE f=240 q=1 seed=84
    stereo body.wav bl.wav br.wav
    held gs.wav 122 3 66
    fx gs.wav gsl.wav pitch -300
    mix dry.wav howl.wav 0.35 body.wav 0.8 gsl.wav 0.5
    fx dry.wav "$1" reverb 60 40 100 100 0 -1 trim 0 $TAKE
}

# The sea cave at Kamakura by night: the swell booming slow in the mouth, a draught moaning along the vault, water
# dripping into the pools.
function ambience/cave {
    syn bl.wav wind dur=$TAKE f=120 q=0.8 rate=0.05 seed=141
    syn br.wav wind dur=$TAKE f=110 q=0.8 rate=0.05 seed=142
    stereo boom.wav bl.wav br.wav
    syn ml.wav wind dur=$TAKE f=420 q=5 rate=0.06 seed=143
    syn mr.wav wind dur=$TAKE f=460 q=5 rate=0.06 seed=144
    stereo moan.wav ml.wav mr.wav
    syn dl.wav water dur=$TAKE bubbles=3 lo=900 hi=2600 wash=600 washgain=0.02 seed=145
    syn dr.wav water dur=$TAKE bubbles=2 lo=1100 hi=3000 wash=600 washgain=0.02 seed=146
    stereo drips.wav dl.wav dr.wav
    mix dry.wav boom.wav 0.9 moan.wav 0.25 drips.wav 0.8
    fx dry.wav "$1" reverb 70 50 100 100 20 -1 trim 0 $TAKE
}

# The beach below the headland: waves running up the sand and drawing back, a breeze off the sea.
function ambience/beach {
    syn wl.wav wind dur=$TAKE f=700 q=0.6 rate=0.11 seed=151
    syn wr.wav wind dur=$TAKE f=650 q=0.6 rate=0.12 seed=152
    stereo surf.wav wl.wav wr.wav
    syn fl.wav water dur=$TAKE bubbles=12 lo=600 hi=2400 wash=1400 washgain=0.35 seed=153
    syn fr.wav water dur=$TAKE bubbles=12 lo=600 hi=2400 wash=1300 washgain=0.35 seed=154
    stereo foam.wav fl.wav fr.wav
    mix "$1" surf.wav 0.9 foam.wav 0.45
}

# ---- effects --------------------------------------------------------------------------------------------

# Two barks 0.28 s apart, as the dog's jaws snap twice in its bark.
function sfx/dog-bark { bank "$1" 123 1 "C D z6" 107; }

function sfx/dog-growl-short { syn "$1" growl dur=1.0 seed=2; }

function sfx/dog-growl-long { syn "$1" growl dur=3.2 seed=5; }

function sfx/wolf-howl {
    syn w.wav wolf
    verb w.wav "$1" 70 100 2.5
}

function sfx/footsteps-dirt {
    syn s.wav steps on=dirt
    bank g.wav 126 5 "E,2 z2 D,2 z2" 125
    fx g.wav gl.wav lowpass 1500
    mix "$1" s.wav 0.7 gl.wav 0.6
}

function sfx/footsteps-stone {
    syn s.wav steps on=stone seed=4
    bank g.wav 126 5 "G2 z2 F2 z2" 125
    fx g.wav gh.wav highpass 900
    mix m.wav s.wav 0.8 gh.wav 0.5
    verb m.wav "$1" 35 30 0.6
}

# One footfall, for the walks and runs the clips time to the feet: three takes of each ground, each from its own
# seed, and three of a dog's paw. How loud each ground is against the others is set with the levels in
# SoundTool/Levels.cs, not here.
footfall() {
    local out=$1 ground=$2 seed=$((100 + 10 * $3))
    syn s.wav footfall on="$ground" seed=$seed
    case $ground in
        # Boards indoors: the room answers a little.
        wood) verb s.wav "$out" 20 25 0.3 ;;
        # A lane of paving between walls: a short slap back.
        stone) verb s.wav "$out" 25 20 0.4 ;;
        # Matting swallows its own sound, the brighter part most.
        tatami) fx s.wav "$out" lowpass 3500 ;;
        *) fx s.wav "$out" lowpass 6000 ;;
    esac
}

for _ground in dirt wood tatami stone; do
    for _take in 1 2 3; do
        eval "function sfx/step-$_ground-$_take { footfall \"\$1\" $_ground $_take; }"
    done
done
for _take in 1 2 3; do
    eval "function sfx/paw-$_take { footfall \"\$1\" paw $_take; }"
done
unset _ground _take

function sfx/door-slide {
    syn rub.wav whoosh dur=0.75 from=800 to=1300 q=1.6 peak=0.25 seed=5
    syn stop.wav knock n=1 seed=6
    at stop.wav s.wav 0.72
    mix m.wav rub.wav 1 s.wav 0.4
    verb m.wav "$1" 15 20 0.4
}

function sfx/door-knock {
    syn k.wav knock n=3 seed=7
    verb k.wav "$1" 20 30 0.5
}

# The hut gives way as it is heard: the timbers split while the walls lean out, and the crash comes 0.7 s in, as
# the roof and the walls meet the ground; then its loose boards clatter and the dust goes up.
function sfx/hut-collapse {
    syn c1.wav crack dur=0.5 seed=8
    syn c2.wav crack dur=0.3 seed=9
    syn f1.wav fall
    bank slam.wav 124 3 "A,2 z E,2 z3" 100
    syn boards.wav steps on=wood n=6 gap=0.11 seed=10
    syn dust.wav whoosh dur=1.6 from=900 to=300 q=0.7 peak=0.15 seed=11
    at c2.wav c2d.wav 0.35; at f1.wav f1d.wav 0.7; at slam.wav sd.wav 0.7; at boards.wav bd.wav 0.82
    at dust.wav dd.wav 0.75
    mix m.wav c1.wav 0.5 c2d.wav 0.5 f1d.wav 1 sd.wav 0.7 bd.wav 0.5 dd.wav 0.25
    verb m.wav "$1" 30 50 1
}

function sfx/ghost-burst {
    syn swell.wav whoosh dur=0.7 from=200 to=3000 q=1.2 peak=0.95 seed=12
    bank boom.wav 127 3 "C,4 z4" 120
    syn glint.wav sparkle dur=1.2 n=30 seed=13
    at boom.wav bd.wav 0.62; at glint.wav gd.wav 0.7
    mix m.wav swell.wav 0.6 bd.wav 1 gd.wav 0.25
    verb m.wav "$1" 80 100 2.5
}

function sfx/ghost-whoosh {
    syn w.wav whoosh dur=1.3 from=250 to=2400 q=3 seed=14
    fx w.wav wp.wav phaser 0.8 0.74 3 0.4 0.5 -t
    verb wp.wav "$1" 70 90 1.5
}

function sfx/ghost-swirl {
    syn s.wav swirl dur=2.6 seed=15
    fx s.wav sf.wav flanger 0 3 0 70 0.6 sine 25 lin
    verb sf.wav "$1" 75 100 1.8
}

function sfx/shockwave {
    syn s.wav shock seed=16
    verb s.wav "$1" 60 100 1.5
}

function sfx/release-chime {
    cue "$1" <<'EOF'
X:1
T:release
M:4/4
L:1/16
Q:1/4=80
K:Am
V:1
%%MIDI program 8
%%MIDI control 91 110
E A B c e a b c' e'4 z4 |
V:2
%%MIDI program 46
%%MIDI control 91 100
E,2 A,2 B,2 C2 [EAce]8 |
V:3
%%MIDI program 14
%%MIDI control 91 120
z8 [ea]8 |
EOF
}

function sfx/shooting-star {
    syn s.wav sparkle seed=17
    syn w.wav whoosh dur=1.5 from=7000 to=2500 q=1.5 peak=0.3 seed=18
    mix m.wav s.wav 1 w.wav 0.25
    verb m.wav "$1" 60 80 1.5
}

# The ronin's blade turned in his wrist: a thin cut of air, twice.
function sfx/sword-whoosh {
    syn a.wav whoosh dur=0.22 from=900 to=4200 q=4 seed=161
    syn b.wav whoosh dur=0.22 from=1000 to=4600 q=4 seed=162
    at b.wav bd.wav 0.24
    mix m.wav a.wav 1 bd.wav 0.8
    verb m.wav "$1" 40 50 0.6
}

# The ghost's slash through two bodies: the blade's rush, a dull blow and the cave giving it back.
function sfx/sword-slash {
    syn w.wav whoosh dur=0.35 from=400 to=5000 q=2 peak=0.9 seed=163
    syn k.wav knock n=1 seed=164
    fx k.wav kl.wav lowpass 700
    at kl.wav kd.wav 0.18
    mix m.wav w.wav 1 kd.wav 0.9
    verb m.wav "$1" 70 90 1.2
}

# Someone thrown down on wet rock: the body landing, a slide, a breath knocked out.
function sfx/body-fall {
    syn f.wav fall seed=165
    fx f.wav fl.wav lowpass 1200
    verb fl.wav "$1" 50 70 0.8
}

function sfx/sword-draw {
    syn s.wav scrape seed=19
    verb s.wav "$1" 25 40 0.8
}

function sfx/sword-break {
    syn a.wav clang f=1300 seed=20
    syn b.wav clang f=1720 dur=1.2 seed=21
    syn c.wav crack dur=0.12 seed=22
    syn bits.wav coins n=4 dur=0.8 seed=23
    at b.wav bd.wav 0.03; at bits.wav bitsd.wav 0.55
    mix m.wav a.wav 0.8 bd.wav 0.6 c.wav 0.7 bitsd.wav 0.3
    verb m.wav "$1" 35 50 1
}

function sfx/sword-mend {
    syn c.wav clang f=1150 dur=1.4 seed=24
    fx c.wav rev.wav reverse
    syn glint.wav sparkle dur=1.0 n=25 seed=25
    fx glint.wav gr.wav reverse
    mix up.wav rev.wav 0.7 gr.wav 0.3
    syn ring.wav clang f=1150 dur=2 seed=26
    sox -q up.wav ring.wav -e floating-point -b 32 m.wav
    verb m.wav "$1" 60 80 1.5
}

function sfx/coins { syn "$1" coins n=7 seed=27; }

# Hana's coins into the temple's offering box: they ring on the slats, then drop through onto the wood inside.
function sfx/coins-on-slats { syn "$1" coins n=3 dur=0.5 seed=61; }

function sfx/coins-in-box {
    syn k.wav knock n=1 seed=62
    fx k.wav kl.wav lowpass 900
    syn c.wav coins n=4 dur=0.6 seed=63
    fx c.wav cl.wav lowpass 2200
    mix m.wav kl.wav 0.7 cl.wav 0.5
    verb m.wav "$1" 20 30 0.5
}

function sfx/splash {
    syn s.wav splash seed=28
    verb s.wav "$1" 30 40 0.6
}

function sfx/wash {
    syn a.wav splash dur=0.8 seed=29
    syn b.wav water dur=1.6 bubbles=60 lo=300 hi=1500 wash=1200 washgain=0.5 seed=30
    fx b.wav bf.wav fade h 0.1 1.6 0.8
    syn c.wav splash dur=0.7 seed=31
    at bf.wav bd.wav 0.35; at c.wav cd.wav 1.6
    mix "$1" a.wav 0.8 bd.wav 0.6 cd.wav 0.6
}

function sfx/temple-bell {
    syn b.wav temple-bell f=98 dur=9 seed=32
    bank cb.wav 14 8 "G,,8" 60
    # Only the bank bell's strike: its sample strikes again a second in, and one swing of the log is one stroke.
    fx cb.wav cbs.wav trim 0 0.95 fade t 0 0.95 0.6
    mix m.wav b.wav 1 cbs.wav 0.35
    verb m.wav "$1" 60 100 3
}

function sfx/telephone { syn "$1" phone-bell; }

# The office telephone ringing on until someone picks it up: a ring every three seconds, so the take loops in step,
# over the hush of the room; the loop's seam falls in the quiet between two rings.
function ambience/telephone-ringing {
    syn b.wav phone-bell dur=$TAKE every=3 from=0.6
    pan b.wav bell.wav 0.1
    syn rl.wav wind dur=$TAKE f=240 q=0.6 seed=97
    syn rr.wav wind dur=$TAKE f=260 q=0.6 seed=98
    stereo room.wav rl.wav rr.wav
    mix "$1" bell.wav 1 room.wav 0.04
}

function sfx/paper-rustle { syn "$1" paper seed=33; }

# The iron pole that leaned on the hut: it scrapes down the corner post as it tips, and strikes the ground 0.55 s
# in, ringing hollow, with a small bounce after.
# The office's old books thrown down on the paper man's bundles: a dull heavy slap as the pile lands, the top ones
# sliding off it a beat apart, and the dry flap of loose covers.
function sfx/books-fall {
    syn slap.wav fall seed=71
    fx slap.wav sl.wav lowpass 1800
    syn boards.wav steps on=wood n=3 gap=0.09 seed=72
    fx boards.wav bl.wav lowpass 2400
    syn flap.wav paper seed=73
    at bl.wav bd.wav 0.08; at flap.wav fd.wav 0.05
    mix m.wav sl.wav 1 bd.wav 0.45 fd.wav 0.3
    verb m.wav "$1" 15 30 0.5
}

# One last book sliding off the heap and flopping onto the boards.
function sfx/book-flop {
    syn flop.wav fall seed=74
    fx flop.wav fl.wav lowpass 2200
    syn flap.wav paper seed=75
    mix m.wav fl.wav 1 flap.wav 0.35
    verb m.wav "$1" 15 30 0.4
}

function sfx/pole-fall {
    syn rub.wav whoosh dur=0.55 from=500 to=350 q=2.5 peak=0.35 seed=34
    syn hit.wav clang f=420 dur=1.2 seed=35
    fx hit.wav hl.wav lowpass 3500
    syn thud.wav fall seed=36
    at hl.wav hd.wav 0.55; at thud.wav td.wav 0.55
    syn bounce.wav clang f=430 dur=0.6 seed=37
    fx bounce.wav bl.wav lowpass 3000
    at bl.wav bd.wav 0.74
    mix m.wav rub.wav 0.3 hd.wav 0.8 td.wav 0.7 bd.wav 0.25
    verb m.wav "$1" 20 30 0.6
}

function sfx/bird-flutter {
    syn f.wav flutter seed=35
    bank chirp.wav 123 0 "z c2 z5" 240
    mix "$1" f.wav 1 chirp.wav 0.25
}

function sfx/cat-meow {
    syn m.wav meow seed=36
    verb m.wav "$1" 20 30 0.4
}

function sfx/horse-neigh {
    syn n.wav neigh seed=37
    verb n.wav "$1" 40 70 1
}

function sfx/horse-gallop {
    bank g.wav 123 2 "C24" 120
    # The sample comes in from far off: start where the horse is already close.
    fx g.wav gt.wav trim 1.3 3.2 fade t 0.02 3.2 0.5
    fx gt.wav "$1" lowpass 5000
}

# Vorarur's hand in the stall's box: the folded tickets stirred and shuffled, a knuckle against the box's side,
# until the hand closes on one.
function sfx/lottery-rattle {
    syn p.wav paper dur=0.6 seed=38
    syn k.wav knock n=1 seed=39
    fx k.wav kl.wav lowpass 1800
    at kl.wav kd.wav 0.15
    mix m.wav p.wav 1 kd.wav 0.2
    verb m.wav "$1" 15 20 0.3
}

function sfx/lottery-win {
    syn bell.wav hand-bell seed=39
    cue koto.wav <<'EOF'
X:1
T:win
M:4/4
L:1/16
Q:1/4=120
K:D
%%MIDI program 107
%%MIDI control 91 60
DEGA Bdeg a4 z4 |
EOF
    mix m.wav bell.wav 0.8 koto.wav 0.6
    verb m.wav "$1" 30 50 1
}

function sfx/lottery-lose {
    syn tok.wav knock n=1 seed=40
    cue koto.wav <<'EOF'
X:1
T:lose
M:4/4
L:1/8
Q:1/4=90
K:Am
%%MIDI program 107
%%MIDI control 91 50
z B2 E4 z |
EOF
    mix "$1" tok.wav 0.6 koto.wav 0.9
}

function sfx/camera-flash { syn "$1" flash seed=41; }

function sfx/slurp { syn "$1" slurp seed=42; }

function sfx/eat { syn "$1" chew seed=43; }

function sfx/bath-water {
    syn w.wav water dur=3 bubbles=35 lo=200 hi=900 wash=500 washgain=0.6 seed=44
    fx w.wav wf.wav fade h 0.05 3 0.8
    syn s.wav splash dur=0.9 seed=45
    at s.wav sd.wav 1.2
    mix m.wav wf.wav 1 sd.wav 0.35
    verb m.wav "$1" 50 40 0.8
}

# The push gathering in Vorarur's sign: a low hum swelling and climbing as the air round the oranges thickens.
function sfx/psychokinesis {
    syn hum.wav swirl dur=3.4 seed=301
    syn rise.wav whoosh dur=3.4 from=70 to=520 q=2.4 peak=0.85 seed=302
    bank pad.wav 89 0 "C,8 z2" 70
    fx pad.wav padf.wav lowpass 900 fade t 0.6 3.4 0.8
    mix m.wav hum.wav 0.45 rise.wav 0.8 padf.wav 0.5
    verb m.wav "$1" 60 80 1.4
}

# The push let go: a dull thump of air, the table's boards cracking apart and clattering down, the oranges bursting.
function sfx/oranges-blast {
    bank boom.wav 127 3 "C,4 z4" 120
    syn c1.wav crack dur=0.4 seed=311
    syn c2.wav crack dur=0.25 seed=312
    syn squash.wav splash seed=313
    fx squash.wav sq.wav lowpass 2600
    syn boards.wav steps on=wood n=5 gap=0.13 seed=314
    at c2.wav c2d.wav 0.06; at sq.wav sqd.wav 0.03; at boards.wav bd.wav 0.95
    mix m.wav boom.wav 0.8 c1.wav 0.7 c2d.wav 0.5 sqd.wav 0.35 bd.wav 0.5
    verb m.wav "$1" 30 50 1
}

# A rock thrown in the training yard: the arm's swing and the stone's rush past, low and quick.
function sfx/rock-throw {
    syn w.wav whoosh dur=0.4 from=260 to=1400 q=3 peak=0.8 seed=211
    fx w.wav wl.wav lowpass 2600
    verb wl.wav "$1" 20 40 0.5
}

# A stopped rock dropping onto the raked sand: the thump, then a short roll over the grit.
function sfx/rock-land {
    syn f.wav fall seed=212
    fx f.wav fl.wav lowpass 900
    syn r.wav steps on=stone n=3 gap=0.07 seed=213
    fx r.wav rl.wav lowpass 2200
    at rl.wav rd.wav 0.05
    mix m.wav fl.wav 1 rd.wav 0.35
    verb m.wav "$1" 15 30 0.5
}

# A thrown rock held in the air by the sign: cold air wheeling round the hand, quick to gather and slow to let go.
function sfx/rock-held {
    syn s.wav swirl dur=1.6 seed=214
    fx s.wav sf.wav flanger 0 2 0 60 0.8 sine 25 lin pitch -300
    syn w.wav whoosh dur=0.3 from=600 to=2400 q=3 peak=0.5 seed=215
    mix m.wav sf.wav 1 w.wav 0.5
    verb m.wav "$1" 60 80 1.4
}

# ---- interface ------------------------------------------------------------------------------------------

# ui_notes OUT PROGRAM NOTES [TEMPO]: a few soft notes for the interface, let ring for a second at most.
ui_notes() {
    cue "$1.full.wav" <<EOF
X:1
T:ui
M:4/4
L:1/16
Q:1/4=${4:-120}
K:Am
%%MIDI program $2
%%MIDI control 91 40
$3
EOF
    fx "$1.full.wav" "$1" trim 0 1.2 fade t 0 1.2 0.7
}

function ui/tap {
    cue w.wav <<'EOF'
X:1
T:tap
M:4/4
L:1/8
Q:1/4=120
K:C
%%MIDI channel 10
%%MIDI control 91 20
!mp! f z7 |
EOF
    fx w.wav "$1" lowpass 4000 trim 0 0.3 fade t 0 0.3 0.2
}

function ui/page-turn {
    syn p.wav paper dur=0.45 seed=50
    syn w.wav whoosh dur=0.4 from=1800 to=5000 q=1 peak=0.6 seed=51
    mix "$1" p.wav 0.8 w.wav 0.4
}

function ui/panel-open { ui_notes "$1" 107 "!mp! A2 e6 z8" 140; }

function ui/panel-close { ui_notes "$1" 107 "!mp! e2 A6 z8" 140; }

function ui/item-select { ui_notes "$1" 8 "!mp! e'4 z12" 120; }

function ui/combine-success {
    cue "$1" <<'EOF'
X:1
T:combine
M:4/4
L:1/16
Q:1/4=120
K:Am
V:1
%%MIDI program 107
%%MIDI control 91 50
A c e a5 z8 |
V:2
%%MIDI program 8
%%MIDI control 91 70
z3 a'4 z8 z |
EOF
}

function ui/combine-fail {
    cue s.wav <<'EOF'
X:1
T:fail
M:4/4
L:1/16
Q:1/4=110
K:Am
%%MIDI program 106
%%MIDI control 91 30
!mp! c2 B,6 z8 |
EOF
    fx s.wav "$1" lowpass 2500
}

# An item arriving in the bar, whoever handed it over.
function ui/item-pickup {
    cue "$1" <<'EOF'
X:1
T:pickup
M:4/4
L:1/16
Q:1/4=100
K:Am
V:1
%%MIDI program 107
%%MIDI control 91 60
e2 b6 z8 |
V:2
%%MIDI program 8
%%MIDI control 7 70
%%MIDI control 91 80
z2 e'6 z8 |
EOF
}

function ui/start {
    cue s.wav <<'EOF'
X:1
T:start
M:4/4
L:1/16
Q:1/4=96
K:Am
V:1
%%MIDI program 107
%%MIDI control 91 60
A, B, C E F A B c e4 z4 |
V:2
%%MIDI program 14
%%MIDI control 91 100
%%MIDI control 7 80
z8 A,8 |
EOF
    fx s.wav "$1" trim 0 4.5 fade t 0 4.5 2.5
}

function ui/slider-tick { syn "$1" tick f=3200 seed=52; }
