using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The wall clock the daily rewards and the spin wheel read (one per host), so a test can set
/// the date: cooldowns of a day cannot be waited out frame by frame.
/// </summary>
public sealed class Economy_clock
{
    public static Economy_clock Of(EngineHost host) => host.Service(static _ => new Economy_clock());

    public TimeProvider Clock { get; set; } = TimeProvider.System;
}
