namespace Difframa.Engine.UI;

/// <summary>
/// Which regional forms a label's Chinese characters take. Auto draws them in the Japanese
/// forms when the text holds kana, in the Simplified Chinese forms otherwise.
/// </summary>
public enum CjkVariant { Auto, Japanese, SimplifiedChinese }
