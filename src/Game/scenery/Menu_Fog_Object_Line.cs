/*
 * Start launches one endless coroutine that grows a yaw angle and writes it between the X and Z
 * angles read at launch.
 */
using System.Collections;
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// A ring of fog banks turning slowly about the world vertical.
public sealed class Menu_Fog_Object_Line : Behaviour
{
    // Level data.
    public Transform? all_object_circle;
    public float speed = 2f;

    protected override void Start()
    {
        if (all_object_circle is not null) StartCoroutine(IE_Turn(all_object_circle));
    }

    private IEnumerator IE_Turn(Transform circle)
    {
        var kept = circle.EulerAngles;
        // Counting starts at zero, not at kept.Y, so the yaw set in the scene is replaced.
        float r = 0f;
        while (true)
        {
            r += Time.DeltaTime * speed;
            circle.EulerAngles = new Vector3(kept.X, r, kept.Z);
            yield return new WaitForSeconds(Time.DeltaTime);
        }
    }
}
