using System.Collections;
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// Spins an object about its vertical axis for ever, keeping its tilt; rotaterrr pauses it.
public sealed class TR_rotate_camera : Behaviour
{
    public bool rotaterrr;
    public Transform? cameraaaa;
    /// <summary>Degrees per second.</summary>
    public float speed = 30f;
    public float qqq;

    protected override void Start() => StartCoroutine(Spin());

    private IEnumerator Spin()
    {
        while (true)
        {
            if (!rotaterrr && cameraaaa is not null)
            {
                qqq += Time.DeltaTime * speed;
                var e = cameraaaa.LocalEulerAngles;
                cameraaaa.LocalEulerAngles = new Vector3(e.X, qqq, e.Z);
            }
            yield return null;
        }
    }
}
