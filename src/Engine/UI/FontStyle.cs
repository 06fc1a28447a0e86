/*
 * Selects the weight used when text is measured and drawn.
 */
namespace Difframa.Engine.UI;

public enum FontStyle { Normal, Bold }
