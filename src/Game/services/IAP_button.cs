using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// A purchase button of a shop panel: bound to one product id, it starts the purchase when
/// clicked and hands the result to the panel's listener (the one set here, else the nearest
/// one above it).
/// </summary>
public sealed class IAP_button : Behaviour
{
    public string productId = "";
    public IPurchase_listener? listener;

    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable() => button?.OnClick.AddListener(Buy);

    protected override void OnDisable() => button?.OnClick.RemoveListener(Buy);

    public void Buy()
    {
        var to = listener ?? GameObject.GetComponentInParent<IPurchase_listener>();
        if (to is null)
        {
            Debug.LogWarning($"IAP_button: {productId} has no purchase listener", this);
            return;
        }
        Purchase_service.Of(Host).Purchase(productId, to);
    }
}
