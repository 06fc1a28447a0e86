namespace Difframa.Engine.Input;

/// <summary>A named control scheme: its binding group and the devices it asks for ("&lt;Mouse&gt;", required or not).</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<(string Device, bool Required)> Devices);
