namespace Difframa.Engine.Raylib.Text;

/// <summary>The faces the interface draws with: Latin and Cyrillic in two weights, and the Japanese and Simplified Chinese forms of the CJK face.</summary>
public enum FontRole { Latin, LatinBold, Japanese, SimplifiedChinese }
