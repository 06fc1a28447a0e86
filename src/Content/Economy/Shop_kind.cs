namespace Difframa.Content.Economy;

/// <summary>Which shop a panel carries: the main menu's (<c>Shop_Script</c>) or a level's (<c>Gamemanager</c>).</summary>
public enum Shop_kind { Menu, Level }
