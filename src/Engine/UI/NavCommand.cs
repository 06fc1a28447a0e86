namespace Difframa.Engine.UI;

/// <summary>The commands of keyboard and pad navigation between widgets (see <see cref="FocusNavigator.Navigate"/>).</summary>
public enum NavCommand { Up, Down, Left, Right, Next, Previous, Submit, Cancel }
