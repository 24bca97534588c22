using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Engine.Animation;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>Bladegrass shows its blades raised once it has sharpened, also when that happened before the view existed.</summary>
internal sealed class BladegrassController : GrassController
{
    private Bladegrass bladegrass => (Bladegrass)grass;

    protected override void Start()
    {
        base.Start();
        bladegrass.OnSharpened += HandleSharpened;
        if (bladegrass.isSharp)
        {
            HandleSharpened();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (grass != null)
        {
            bladegrass.OnSharpened -= HandleSharpened;
        }
    }

    private void HandleSharpened() => GetComponent<Animator>()?.SetTrigger("Sharpened");
}
