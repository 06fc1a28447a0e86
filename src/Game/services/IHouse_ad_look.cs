namespace Difframa.Game;

/// <summary>
/// How the house ads and the store dialog look: content registers one as a host service and
/// fills the objects the services open. Without one (headless tests) the objects work the
/// same and show nothing.
/// </summary>
public interface IHouse_ad_look
{
    void Build_card(House_ad_card card);
    void Build_banner(House_banner_strip strip);
    void Build_store_dialog(Store_dialog dialog);
}
