/*
 * Reads the necroroot's state on each Update instead of listening for events, and Start calls
 * Update once so that a corpse already held shows at once.
 */
using Cavebloom.Core.Content.Grasses.Necroroot;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>A necroroot holding a corpse shows it in its roots, and its spores stir faster until the corpse rises.</summary>
internal sealed class NecrorootController : GrassController
{
    private const float RiseTime = 3.01f;

    public ParticleSystem? ps;
    public SpriteRenderer? corpse;

    private Necroroot necroroot => (Necroroot)grass;

    protected override void Start()
    {
        base.Start();
        Update();
    }

    protected override void Update()
    {
        var held = necroroot.corpse;
        if (!necroroot.IsDead)
        {
            ps?.gameObject.SetActive(held != null);
        }
        if (corpse != null && corpse.sprite == null && held != null)
        {
            corpse.sprite = TemplatePicture.Of(world, held);
        }
        if (held != null && ps != null)
        {
            var s = necroroot.age - necroroot.ageCorpseCaptured;
            // The target triples with each unit of age since capture: 0.33 at 0, 0.99 at 1, 2.97
            // at 2, then 0 past RiseTime. Each Update closes a fifth of the gap.
            var target = s > RiseTime ? 0f : 0.33f * MathF.Pow(3, s);
            ps.simulationSpeed += (target - ps.simulationSpeed) * 0.2f;
        }
    }
}
