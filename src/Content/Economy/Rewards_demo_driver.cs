using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Content.Economy;

/// <summary>
/// For the demo scenes of the reward panels: at set real times it clicks buttons by name through
/// the scripted mouse, as a player would, so screenshots come at known frames.
/// </summary>
internal sealed class Rewards_demo_driver : Behaviour
{
    public (float At, string Button)[] clicks = Array.Empty<(float, string)>();

    private int step;
    private bool release;

    protected override void Awake() => Host.Input.Scripted = true;

    protected override void Update()
    {
        if (release)
        {
            release = false;
            Between_frames(() => Host.Input.SetMouseButton(MouseButton.Left, false));
            return;
        }
        if (step >= clicks.Length || Time.UnscaledTime < clicks[step].At) return;
        Click(clicks[step++].Button);
    }

    private void Click(string name)
    {
        var button = Host.Scenes.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
        if (button is null)
        {
            Debug.LogWarning($"Demo driver: no button {name} to click", this);
            return;
        }
        Vector2 at = RectTransform.Of(button.GameObject).ScreenCenter;
        Between_frames(() =>
        {
            Host.Input.SetMousePosition(at);
            Host.Input.SetMouseButton(MouseButton.Left, true);
        });
        release = true;
    }

    // The devices change between two frames, as a real press does, so the next frame sees it go down.
    private void Between_frames(Action change)
    {
        void Once(EngineHost h)
        {
            h.FrameEnded -= Once;
            change();
        }
        Host.FrameEnded += Once;
    }
}
