using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// A frame-rate readout, refreshed every _hudRefreshRate seconds of real time.
public sealed class FPS : Behaviour
{
    // Level data.
    public Text? _fpsText;
    public float _hudRefreshRate = 1f;

    public float _timer;

    protected override void Update()
    {
        if (Time.UnscaledTime <= _timer) return;
        float dt = Time.UnscaledDeltaTime;
        // A frame of no measurable length has no rate to show; wait for the next one.
        if (dt <= 0f) return;
        int fps = (int)Math.Min(1f / dt, int.MaxValue);
        if (_fpsText is not null) _fpsText.Value = String_tables.Format("hud.fps", fps);
        _timer = Time.UnscaledTime + _hudRefreshRate;
    }
}
