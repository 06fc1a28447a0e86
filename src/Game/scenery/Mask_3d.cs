using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// Puts its objects' materials in the queue right after the opaque geometry, where the menu's
// masking materials must draw.
public sealed class Mask_3d : Behaviour
{
    public const int Mask_queue = 2002;

    // Level data.
    public GameObject[] maskObj = Array.Empty<GameObject>();

    protected override void Start()
    {
        foreach (var go in maskObj)
        {
            if (go is null) continue;
            foreach (var renderer in go.GetComponentsInChildren<MeshRenderer>(true))
            {
                // Own copies: a material shared with unmasked objects must keep its queue.
                var materials = renderer.Materials;
                var own = new Material?[materials.Length];
                for (int i = 0; i < materials.Length; i++)
                {
                    if (materials[i] is not { } m) continue;
                    own[i] = new Material(m) { RenderQueue = Mask_queue };
                }
                renderer.Materials = own;
            }
        }
    }
}
