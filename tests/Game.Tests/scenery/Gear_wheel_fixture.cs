using System.Numerics;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.scenery;

// A wheel of radius 40 at the origin with twenty markers on its rim, 18 degrees apart: marker i
// sits at -18 i degrees, so turning the wheel by 18 i brings it to the test point at 0 degrees.
internal sealed class Gear_wheel_fixture : IDisposable
{
    public const float Radius = 40f;
    public const int Markers = 20;
    public const float Step = 18f;

    public readonly GameTestHost T = new();
    public Rotate_main Wheel = null!;
    public Transform Gear = null!;
    public readonly List<string> Raised = new();

    public Gear_wheel_fixture(int level_in_play, AnimationCurve? curve = null, float speed = 1f)
    {
        SL_Data.d_Game.Level_play = (level_in_play, 0);
        Rotate_main.Subscribe_Setting_Button_in_Level_Menu(On_setting);
        Rotate_main.Subscribe_Rotate_Gears(On_rotate);
        T.Load("Gear_wheel", scene =>
        {
            Gear = scene.CreateObject("Gear").Transform;
            var markers = new Diorama_index[Markers];
            for (int i = 0; i < Markers; i++)
            {
                var m = scene.CreateObject($"Level_{i}", Gear);
                float a = -Step * i * MathF.PI / 180f;
                m.Transform.LocalPosition = new Vector3(Radius * MathF.Sin(a), 0, Radius * MathF.Cos(a));
                markers[i] = m.AddComponent(new Diorama_index { index_level = i }) as Diorama_index ?? throw new InvalidOperationException();
            }
            var point = scene.CreateObject("Point").Transform;
            point.Position = new Vector3(0, 0, Radius + 2f);
            Wheel = (Rotate_main)scene.CreateObject("Wheel").AddComponent(new Rotate_main
            {
                diorama_Indices = markers,
                gear_transform = Gear,
                point_distance_test = point,
                animationCurve_rotate = curve ?? AnimationCurve.Linear(0, 0, 1, Step),
                speed_rotate = speed,
            });
        });
    }

    private void On_setting(bool start) => Raised.Add($"setting {start}");
    private void On_rotate(bool start_finish) => Raised.Add($"rotate {start_finish}");

    public float Gear_y => Gear.LocalEulerAngles.Y;

    public void Dispose()
    {
        Rotate_main.Unsubscribe_Setting_Button_in_Level_Menu(On_setting);
        Rotate_main.Unsubscribe_Rotate_Gears(On_rotate);
        T.Dispose();
    }
}
