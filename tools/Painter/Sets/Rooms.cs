namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>The shell every room shares: its back wall and its floor, as strips from x0 to x1, and the wall's light over both.</summary>
    static SetBuilder RoomShell(this SetBuilder b, string wall, string floor, float x0, float x1)
    {
        b.Layer("wall", 1).Tiles($"sets/{wall}", x0, x1).Tiles($"sets/{floor}", x0, x1).Tiles($"sets/{wall}-light", x0, x1);
        return b;
    }

    /// <summary>
    /// The dark sill along the bottom of the view, and a post near the eye at each end of the room, placed so that it
    /// stands just inside the view's edge when the camera is stopped at that end; <paramref name="more"/> adds posts
    /// at the given world x for a camera at the given x (long rooms, where the camera rests in the middle).
    /// </summary>
    static SetBuilder RoomNear(this SetBuilder b, float left, float right, params (float x, float camera)[] more)
    {
        const float k = 1.35f - 1;
        float camL = Composer.ClampCamera(left, left, right), camR = Composer.ClampCamera(right, left, right);
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/room-near", left * 1.4f - 12, right * 1.4f + 12);
        b.Put("props/post-near", left + 0.5f + k * camL, -5.3f).Put("props/post-near", right - 0.5f + k * camR, -5.3f, 1, true);
        foreach (var (x, cam) in more) b.Put("props/post-near", x + k * cam, -5.3f, 1, x > cam);
        return b;
    }

    /// <summary>
    /// Vorarur's hut by the river: one room of scrap boards with the day in their cracks, the door on the left, his
    /// shelf, his chest of drawers and mirror, the brazier under the window, a patched futon and his bedroll.
    /// </summary>
    static SetPlan Hut()
    {
        var b = new SetBuilder("hut", "Vorarur's hut, inside: one room of scrap boards with the day in their cracks, a shelf on bricks, a chest of drawers, a mirror, a brazier, a patched futon and a bedroll.",
            -11, 11, "interior");
        b.Layer("wall", 1).Put("sets/hut-room", -Props.Shack.Length / 2, 0).Tiles("sets/floor-earth", -12, 12);
        b.Layer("middle", 1);
        // the patches on the boards, tin over a hole, a batten over a split, newspaper over the cracks
        b.Put("props/patch-tin", 2.2f, 0.5f).Put("props/patch-batten", -2.9f, 1.3f, 0.85f).Put("props/patch-newspaper", 9.2f, 1.2f).Put("props/patch-newspaper", -5.3f, 2.1f, 0.8f, true);
        b.Put("props/shelf-low", -5.6f, -1.5f).Put("props/tansu", -1.6f, -1.5f).Put("props/mirror-stand", 2.6f, -1.52f);
        b.Put("props/bedroll", 9.9f, -1.56f).Put("props/futon-worn", 6.6f, -1.6f).Put("props/brazier", 3.9f, -1.66f);
        b.Put("props/bulb-bare", 0.8f, 5.2f).Glow("props/bulb-bare-glow", 0.8f, 5.2f);
        return b.RoomNear(-11, 11).Build();
    }
}
