using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The developer switch of a run (--dev): debug panels and time offsets exist only while it is on.</summary>
public sealed class Developer_mode
{
    public static Developer_mode Of(EngineHost host) => host.Service(static _ => new Developer_mode());

    public bool On { get; set; }
}
