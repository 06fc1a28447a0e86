namespace Difframa.Engine;

/// <summary>
/// An engine subsystem that runs at fixed points of every frame (input action maps, the
/// interface event system, audio). Systems run in ascending <see cref="Order"/>.
/// </summary>
public interface IHostSystem
{
    int Order { get; }

    /// <summary>After the devices were polled, before Start and the updates.</summary>
    void BeforeUpdate();

    /// <summary>After LateUpdate, before drawing.</summary>
    void AfterLateUpdate();
}
