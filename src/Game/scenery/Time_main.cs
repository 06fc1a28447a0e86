using System.Collections;
using Difframa.Engine;

namespace Difframa.Game;

// A wall clock showing the player's local time.
public sealed class Time_main : Behaviour
{
    public const float Refresh_seconds = 1f;

    // Level data.
    public Transform? Hour;
    public Transform? Minute;
    public Transform? Seconds;
    public bool Clockwise_flag = true;

    // Where local time comes from; a test puts a fixed clock here.
    public TimeProvider clock = TimeProvider.System;

    protected override void Start() => StartCoroutine(IE_Tick());

    private IEnumerator IE_Tick()
    {
        while (true)
        {
            Show(clock.GetLocalNow());
            yield return new WaitForSeconds(Refresh_seconds);
        }
    }

    private void Show(DateTimeOffset now)
    {
        float d = Clockwise_flag ? 1f : -1f;
        int h12 = now.Hour <= 12 ? now.Hour : now.Hour - 12;
        if (Hour is not null) Hour.Rotation = Quat.Euler(0, 0, d * 0.5f * (h12 * 60 + now.Minute));
        if (Minute is not null) Minute.Rotation = Quat.Euler(0, 0, now.Minute * 6f * d);
        if (Seconds is not null) Seconds.Rotation = Quat.Euler(0, 0, now.Second * 6f * d);
    }
}
