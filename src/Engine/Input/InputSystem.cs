namespace Difframa.Engine.Input;

/// <summary>
/// Evaluates the action maps once per frame, after the devices were polled and after the
/// interface took the presses that landed on it (<see cref="Order"/> runs after the UI system),
/// before Start and the updates: callbacks of a frame come before every Update of it.
/// </summary>
public sealed class InputSystem : IHostSystem, IDisposable
{
    private readonly EngineHost host;

    private InputSystem(EngineHost host) => this.host = host;

    /// <summary>After the interface's event system (-100).</summary>
    public int Order => -50;

    internal RawInput Devices => host.Input;
    internal Logger Log => host.Log;

    /// <summary>The input system of a host, installed on first use.</summary>
    public static InputSystem Of(EngineHost host) => host.Service(static h =>
    {
        var s = new InputSystem(h);
        h.AddSystem(s);
        return s;
    });

    /// <summary>Installs the input system on a host (the same as <see cref="Of"/>).</summary>
    public static void Install(EngineHost host) => Of(host);

    /// <summary>Makes this host evaluate the asset from now on, taking it from any other host.</summary>
    public void Adopt(InputActionAsset asset) => asset.SetOwner(this);

    public void BeforeUpdate()
    {
        foreach (var asset in InputActionAsset.LiveAssets())
        {
            if (asset.Owner is null) asset.SetOwner(this);
            if (asset.Owner == this) asset.Update(host.Input);
        }
    }

    public void AfterLateUpdate() { }

    public void Dispose()
    {
        foreach (var asset in InputActionAsset.LiveAssets())
            if (asset.Owner == this) asset.SetOwner(null);
    }
}
