/*
 * Turns the YAML text of an effect into a ParticleEffect. Read walks the root mapping once and
 * hands each value to the nested Reader, which converts it or throws a ContentException carrying
 * the path and the value's line. Keys may come in any order, and a property whose key is absent
 * keeps the default ParticleEffect gives it. The first error ends the read, so a half-filled
 * effect is never returned.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// Reads an effect file. Every key is optional and an unknown key, a wrong type or a bad value is an error naming
/// the file and line, so a slip in an effect is caught when it loads, not when it looks odd on screen.
/// </summary>
/// <example>
/// <code>
/// duration: 0.6
/// loop: false
/// bursts: [{ at: 0, count: 24 }]
/// lifetime: [0.3, 0.7]
/// speed: [2, 5]
/// direction: 90
/// spread: 360
/// gravity: [0, -6]
/// drag: 1.5
/// size: [0.6, 0.1]
/// colour: { 0: "#fff4c0", 0.4: "#ffa040", 1: "#ff402000" }
/// spin: [-180, 180]
/// sprites: [effects/mote]
/// blend: additive
/// layer: Foreground1
/// order: 10
/// space: world
/// </code>
/// </example>
public static class ParticleEffectFile
{
    /// <summary>Reads the effect; <paramref name="picture"/> turns each picture path into a sprite.</summary>
    public static ParticleEffect Read(string path, string text, Func<string, Sprite> picture)
    {
        var effect = new ParticleEffect();
        if (YamlText.Parse(new StringReader(text), path) is not YamlMappingNode root) throw new ContentException(path, "an effect is a mapping of keys", 1);

        var file = new Reader(path);
        foreach (var (keyNode, value) in root.Children)
        {
            var key = ((YamlScalarNode)keyNode).Value;
            switch (key)
            {
                case "duration": effect.Duration = file.Positive(value); break;
                case "loop": effect.Loop = file.Bool(value); break;
                case "prewarm": effect.Prewarm = file.Bool(value); break;
                case "rate": effect.Rate = file.NotNegative(value); break;
                case "bursts": effect.Bursts = file.Bursts(value); break;
                case "lifetime": effect.Lifetime = file.Range(value, mustBePositive: true); break;
                case "speed": effect.Speed = file.Range(value); break;
                case "direction": effect.Direction = file.Number(value); break;
                case "spread": effect.Spread = file.NotNegative(value); break;
                case "area": effect.Area = file.Pair(value); break;
                case "gravity": effect.Gravity = file.Pair(value); break;
                case "drag": effect.Drag = file.NotNegative(value); break;
                case "size":
                    // Range serves here as a pair in time: [0.6, 0.1] starts at 0.6 and ends at
                    // 0.1, so the two numbers must stay in the order written. A single number
                    // gives a constant size.
                    var size = file.Range(value);
                    (effect.StartSize, effect.EndSize) = (size.Min, size.Max);
                    break;
                case "colour": effect.Colour = file.Gradient(value); break;
                case "rotation": effect.Rotation = file.Range(value); break;
                case "spin": effect.Spin = file.Range(value); break;
                // Pictures are fetched during the read. Guard makes a failure inside the callback
                // point at this effect's sprites value as well as at what went wrong in the
                // picture.
                case "sprites": effect.Sprites = [.. file.Strings(value).Select(p => file.Guard(value, () => picture(p)))]; break;
                case "blend": effect.Blend = file.Choice<BlendMode>(value); break;
                case "layer":
                    var layer = file.Text(value);
                    // The emitter builds its sort key from this index when drawing, so an unknown
                    // name has to stop here, where the line is still known.
                    if (SortingLayers.IndexOf(layer) < 0) throw file.Error(value, $"'{layer}' is not a sorting layer ({string.Join(", ", SortingLayers.BackToFront)})");
                    effect.SortingLayer = layer;
                    break;
                // The cast drops the fraction: 2.7 becomes 2 and -2.7 becomes -2.
                case "order": effect.Order = (int)file.Number(value); break;
                case "space": effect.Space = file.Choice<ParticleSpace>(value); break;
                case "max": effect.MaxParticles = (int)file.Positive(value); break;
                default: throw file.Error(keyNode, $"unknown key '{key}'");
            }
        }
        // Sprites starts out empty, so this catches both an absent key and an empty list. It waits
        // until after the loop because the key may come last.
        if (effect.Sprites.Count == 0) throw new ContentException(path, "names no sprites to draw", 1);
        return effect;
    }

    sealed class Reader(string path)
    {
        public ContentException Error(YamlNode node, string problem) => new(path, problem, (int)node.Start.Line);

        /// <summary>
        /// Runs a read that may fail over another file and rethrows its ContentException with this
        /// file's path and the node's line, keeping the first as the inner exception. Other
        /// exception types pass through unchanged.
        /// </summary>
        public T Guard<T>(YamlNode node, Func<T> read)
        {
            try
            {
                return read();
            }
            catch (ContentException e)
            {
                throw new ContentException(path, e.Message, (int)node.Start.Line, e);
            }
        }

        public string Text(YamlNode node) =>
            node is YamlScalarNode { Value: { } v } ? v : throw Error(node, "expected a single value");

        /// <summary>
        /// The invariant culture makes 0.5 read the same on every machine. TryParse also accepts
        /// NaN and infinity, which the finite check turns away before they can reach a range test
        /// or the particle arithmetic.
        /// </summary>
        public float Number(YamlNode node) =>
            float.TryParse(Text(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
                ? f
                : throw Error(node, $"'{Text(node)}' is not a number");

        public float NotNegative(YamlNode node)
        {
            var f = Number(node);
            return f >= 0 ? f : throw Error(node, $"{f} cannot be below 0");
        }

        public float Positive(YamlNode node)
        {
            var f = Number(node);
            return f > 0 ? f : throw Error(node, $"{f} must be above 0");
        }

        /// <summary>
        /// The match is exact, so True or yes is an error.
        /// </summary>
        public bool Bool(YamlNode node) => Text(node) switch
        {
            "true" => true,
            "false" => false,
            var v => throw Error(node, $"'{v}' is not true or false"),
        };

        /// <summary>
        /// Enum.TryParse also accepts digits: 7 would parse as a ParticleSpace although no member
        /// has that value, so IsDefined has to confirm the result.
        /// </summary>
        public T Choice<T>(YamlNode node) where T : struct, Enum =>
            Enum.TryParse<T>(Text(node), ignoreCase: true, out var v) && Enum.IsDefined(v)
                ? v
                : throw Error(node, $"'{Text(node)}' is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

        public Vector2 Pair(YamlNode node) =>
            node is YamlSequenceNode { Children.Count: 2 } s ? new Vector2(Number(s[0]), Number(s[1])) : throw Error(node, "expected [x, y]");

        /// <summary>A single number, or [min, max].</summary>
        public FloatRange Range(YamlNode node, bool mustBePositive = false)
        {
            // A single number becomes both ends, and FloatRange.Pick then returns it without
            // drawing a random number. Two numbers are kept in the order written, which size
            // depends on.
            var range = node is YamlSequenceNode s
                ? s.Children.Count == 2 ? new FloatRange(Number(s[0]), Number(s[1])) : throw Error(node, "expected a number or [min, max]")
                : new FloatRange(Number(node));
            // Lifetime asks for this, since a particle's age is divided by its lifetime when it is
            // drawn.
            if (mustBePositive && range.Min <= 0) throw Error(node, "must be above 0");
            return range;
        }

        /// <summary>
        /// A lone value counts as a list of one, so sprites: effects/mote works without brackets.
        /// </summary>
        public List<string> Strings(YamlNode node) => node is YamlSequenceNode s ? [.. s.Children.Select(Text)] : [Text(node)];

        public List<ParticleBurst> Bursts(YamlNode node)
        {
            if (node is not YamlSequenceNode s) throw Error(node, "expected a list like [{ at: 0, count: 20 }]");
            var bursts = new List<ParticleBurst>();
            foreach (var item in s.Children)
            {
                if (item is not YamlMappingNode m) throw Error(item, "a burst is { at: seconds, count: n }");
                // NotNegative cannot return -1, so a count still at -1 after the loop means the
                // key was missing. A missing time simply means the start of the pass.
                float at = 0, count = -1;
                foreach (var (k, v) in m.Children)
                {
                    switch (Text(k))
                    {
                        case "at": at = NotNegative(v); break;
                        case "count": count = NotNegative(v); break;
                        default: throw Error(k, $"unknown key '{Text(k)}' in a burst");
                    }
                }
                if (count < 0) throw Error(item, "a burst needs a count");
                bursts.Add(new ParticleBurst(at, (int)count));
            }
            // The emitter steps through bursts with one index and waits at the first that is not
            // yet due, so bursts written at 0.5 and then 0 must be handed over as 0, 0.5.
            return [.. bursts.OrderBy(b => b.Time)];
        }

        /// <summary>One colour for the whole life, or { time: colour } keys from 0 to 1.</summary>
        public ColourGradient Gradient(YamlNode node)
        {
            if (node is YamlScalarNode) return new ColourGradient([(0f, Colour(node))]);
            // ColourGradient refuses an empty set of keys too, but its exception knows neither
            // file nor line.
            if (node is not YamlMappingNode m || m.Children.Count == 0) throw Error(node, "expected a colour or { 0: \"#rrggbb\", 1: \"#rrggbbaa\" }");
            var keys = new List<(float, Colour)>();
            foreach (var (k, v) in m.Children)
            {
                var t = Number(k);
                // Only the range is checked here; ColourGradient sorts the keys itself.
                if (t is < 0 or > 1) throw Error(k, $"{t} is outside a life of 0 to 1");
                keys.Add((t, Colour(v)));
            }
            return new ColourGradient(keys);
        }

        /// <summary>
        /// Converts the FormatException of a malformed colour into an error with path and line. The
        /// method's name hides the type's, hence the qualified call inside.
        /// </summary>
        Colour Colour(YamlNode node)
        {
            try
            {
                return Engine.Colour.Hex(Text(node));
            }
            catch (FormatException e)
            {
                throw Error(node, e.Message);
            }
        }
    }
}
