using Difframa.Content.Economy;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>What <see cref="LevelFlowBuilder.Add"/> put into a stage scene.</summary>
public sealed record LevelFlow(
    Level_Load_Scenes Loader,
    Help_Button Hint,
    Button HintButton,
    GameObject ShopPanel,
    Shop_panel Shop,
    AdTimer_parts AdTimer,
    Central_line Line,
    Level_Complite_Buttons EndButtons,
    Button NextLevelButton,
    Button MainMenuButton,
    Button AllLevelsButton,
    Menu_on_off Pause,
    Menu_level_buttons PauseButtons,
    Button PauseButton);
