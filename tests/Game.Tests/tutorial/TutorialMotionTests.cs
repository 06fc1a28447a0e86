using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.tutorial;

// Reduced motion in the tutorial: its pulses, nods and spins stand still while the choice is on.
[Collection(InputMainCollection.Name)]
public class TutorialMotionTests
{
    private readonly record struct Pose(Vector2 Position, Vector3 Scale, Quaternion Rotation);

    private static Pose Pose_of(Transform t) => new(RectTransform.Of(t.GameObject).AnchoredPosition, t.LocalScale, t.LocalRotation);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void Under_reduced_motion_the_windows_pulses_stand_at_rest_and_move_again_once_it_is_off(int stage)
    {
        using var l = new Tutorial_level(before_open: data =>
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, Accessibility_settings.File_name), "{\"reduce_motion\": true}");
        });
        l.Skip_to(stage);
        var shown = l.Tutorial.window_Tutorial[stage].image_in_window.Select(i => i.GameObject).Where(g => g.ActiveInHierarchy).ToList();
        var pulses = shown.SelectMany(g => g.GetComponents<UIAnimation>()).ToList();
        var moving = pulses.Select(a => a.target ?? a.Transform).Concat(shown.SelectMany(g => g.GetComponents<UISpin>()).Select(s => s.Transform)).ToList();
        Assert.NotEmpty(moving);
        l.Host.RunSeconds(0.5);
        var rest = moving.Select(Pose_of).ToList();
        l.Host.RunSeconds(1);
        Assert.Equal(rest, moving.Select(Pose_of).ToList());
        // The rest pose is the one the window was built with: no pulse is caught half grown.
        Assert.All(pulses.Where(a => a.animateScale), a => Assert.Equal(new Vector3(1, 1, 1), (a.target ?? a.Transform).LocalScale));

        var access = Accessibility_settings.Of(l.Host);
        access.Set_reduce_motion(false);
        var seen = new HashSet<int>();
        for (int f = 0; f < 60; f++)
        {
            l.Drive.Frame();
            for (int i = 0; i < moving.Count; i++)
                if (Pose_of(moving[i]) != rest[i]) seen.Add(i);
        }
        Assert.Equal(moving.Count, seen.Count);

        access.Set_reduce_motion(true);
        l.Drive.Frame(2);
        var again = moving.Select(Pose_of).ToList();
        // Pulses and nods go back to rest; a spin stands where it was turned to.
        for (int i = 0; i < moving.Count; i++)
            if (moving[i].GameObject.GetComponent<UISpin>() is null) Assert.Equal(rest[i], again[i]);
        l.Host.RunSeconds(0.5);
        Assert.Equal(again, moving.Select(Pose_of).ToList());
    }
}
