namespace Difframa.Game;

/// <summary>The analytics service the metrics handler sends to; the game's own writes JSON lines in the data folder.</summary>
public interface IAnalytics_service
{
    /// <summary>Checks (and fixes) what the service needs, off the main thread; the answer comes on the main thread a frame or more later.</summary>
    Task Check_and_fix_dependencies(Action<Dependency_status> on_main_thread);

    Analytics_app Default_app { get; }

    /// <summary>Records an event; never blocks the frame.</summary>
    void Log_event(string name, IReadOnlyList<Analytics_parameter> parameters);
}
