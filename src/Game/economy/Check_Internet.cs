using Difframa.Engine;

namespace Difframa.Game;

// The internet watchdog of a screen that needs the network: while the device is offline game
// time stands still and a notice says why. It gives back only the time it took itself, so it
// never undoes a pause that an ad card or a dialog holds, and leaving the screen while offline
// does not leave the game frozen.
public sealed class Check_Internet : Behaviour
{
    // Layout data: the notice shown while offline.
    public GameObject? Internet_Check;

    private float? frozen_from;

    public bool Freezing => frozen_from is not null;

    protected override void Update()
    {
        if (Application.IsNetworkReachable)
        {
            Thaw();
            Internet_Check?.SetActive(false);
        }
        else
        {
            if (frozen_from is null)
            {
                frozen_from = Time.TimeScale;
                Debug.LogWarning("Check_Internet: the network is unreachable; time stands still until it returns", this);
            }
            Time.TimeScale = 0f;
            Internet_Check?.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        Thaw();
        Internet_Check?.SetActive(false);
    }

    private void Thaw()
    {
        if (frozen_from is not { } scale) return;
        frozen_from = null;
        if (Time.TimeScale == 0f) Time.TimeScale = scale;
    }
}
