using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game.Staging;

/// <summary>
/// The light a scene is shown in. When the scene starts it multiplies every puppet of the scene by the light's cast
/// colour, those dressed by behaviours as they woke included, so that the actors sit in the set's light rather than
/// on top of it, and lays a contact shadow under everyone who stands and every picture that stands on the ground; a
/// puppet made later is lit with <see cref="LightUp"/>.
/// </summary>
[ExecutionOrder(-900)]
public sealed class StageLight : Component
{
    public Light? Light { get; internal set; }

    /// <summary>The soft oval every contact shadow is drawn with, held by the scene.</summary>
    public Sprite? Shadow { get; internal set; }

    protected override void Start()
    {
        if (Node.Scene is not { } scene) return;
        foreach (var root in scene.Roots)
        {
            foreach (var puppet in root.GetAllInChildren<Puppet>(includeInactive: true))
                LightUp(puppet);
            if (Light is null || Shadow is null) continue;
            foreach (var prop in root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                ContactShadow.Under(prop, Shadow, Light);
        }
    }

    /// <summary>Multiplies every piece of the puppet by the cast colour and grounds it; call it once per puppet.</summary>
    public void LightUp(Puppet puppet)
    {
        if (Light is null) return;
        foreach (var piece in puppet.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            piece.Colour *= Light.Cast;
        if (Shadow is not null) ContactShadow.Under(puppet, Shadow, Light);
    }
}
