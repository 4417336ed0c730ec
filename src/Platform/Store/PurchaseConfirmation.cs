using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Platform.Text;

namespace Tangloom.Platform.Store;

/// <summary>
/// The store's own confirmation sheet, drawn above everything the game shows: the product's
/// title in the store's listing, its price, "Buy" and "Cancel". It belongs to the store, not to the game's screens.
/// The dim is a canvas of its own that covers the whole window in any shape; the sheet keeps its
/// portrait width along the window's bottom, in a wide window centred at a size that fills about
/// half the window's height (see <see cref="CanvasScaler.LandscapeFit"/>), never stretched.
/// </summary>
public sealed class PurchaseConfirmation : Component, IBackKeyOwner
{
    /// <summary>
    /// Also serves as the back key order, so changing it moves the drawing layer and the back key
    /// order together.
    /// </summary>
    public const int SortingOrder = 30000;

    private const float SheetWidth = 1080f;
    private const float SheetHeight = 720f;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Sheet = Color.FromHex(0xFDFBF7);
    private static readonly Color Ink = Color.FromHex(0x2B2B33);
    private static readonly Color Muted = Color.FromHex(0x777783);
    private static readonly Color BuyColor = Color.FromHex(0x2F9E5B);
    private static readonly Color CancelColor = Color.FromHex(0xD9D9DF);

    public RectTransform BuyButton { get; private set; } = null!;

    public RectTransform CancelButton { get; private set; } = null!;

    public Label ProductTitle { get; private set; } = null!;

    public Label ProductPrice { get; private set; } = null!;

    public int BackKeyOrder => SortingOrder;

    /// <summary>
    /// Set by Show right after the component is added; OnBackKey depends on it.
    /// </summary>
    private DesktopStore _store = null!;

    internal static PurchaseConfirmation Show(DesktopStore store, Product product)
    {
        var root = new Entity("StoreConfirmation");
        root.DontDestroyOnLoad();
        var view = root.AddComponent<PurchaseConfirmation>();
        view._store = store;
        var texts = store.Texts;

        // The dim layer takes every press, so nothing of the game below reacts.
        UiBuilder.Dim(root.Transform, "Dim", SortingOrder - 1, Dim);
        var canvas = UiBuilder.FittedCanvas(root.Transform, "Sheet", SortingOrder, new System.Numerics.Vector2(SheetWidth, 2f * SheetHeight));
        canvas.Entity.GetComponent<Canvas>()!.SpansReservedStrips = true;
        var sheet = UiBuilder.Panel(canvas.Rect, "Sheet").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(SheetWidth, SheetHeight).Color(Sheet);
        UiBuilder.Label(sheet.Rect, "Title", texts.Get("store.sheet.title"), 56f).Font(56f, bold: true).Color(Ink)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 96f).Pos(0f, -48f).Align(HorizontalAlignment.Left).Wrap(false).Fit(36f);

        // The product on the left, its price in the right 360 units.
        view.ProductTitle = UiBuilder.Label(sheet.Rect, "Product", product.LocalizedTitle, 48f).Font(48f, bold: true).Color(Ink)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0f, 1f).Size(-456f, 72f).Pos(48f, -168f).Align(HorizontalAlignment.Left).Wrap(false).Fit(32f).Get<Label>();
        view.ProductPrice = UiBuilder.Label(sheet.Rect, "Price", product.LocalizedPriceString, 48f).Color(Ink)
            .Anchor(1f, 1f).Pivot(1f, 1f).Size(360f, 72f).Pos(-48f, -168f).Align(HorizontalAlignment.Right).Wrap(false).Fit(32f).Get<Label>();
        UiBuilder.Label(sheet.Rect, "Note", texts.Get("store.sheet.note"), 36f).Color(Muted)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 60f).Pos(0f, -252f).Align(HorizontalAlignment.Left).Wrap(false).Fit(26f);

        var buy = UiBuilder.Button(sheet.Rect, "Buy", () => store.Answer(true)).Color(BuyColor)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(888f, 144f).Pos(0f, 216f);
        UiBuilder.Label(buy.Rect, "Label", texts.Get("store.sheet.buy"), 52f).Font(52f, bold: true).Color(Color.White).Align(HorizontalAlignment.Center).Wrap(false).Fit(36f);
        var cancel = UiBuilder.Button(sheet.Rect, "Cancel", () => store.Answer(false)).Color(CancelColor)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(888f, 120f).Pos(0f, 72f);
        UiBuilder.Label(cancel.Rect, "Label", texts.Get("store.sheet.cancel"), 44f).Color(Ink).Align(HorizontalAlignment.Center).Wrap(false).Fit(32f);

        view.BuyButton = buy.Rect;
        view.CancelButton = cancel.Rect;
        return view;
    }

    /// <summary>The back key cancels the purchase, as "Cancel" does.</summary>
    public void OnBackKey() => _store.Answer(false);

    /// <summary>
    /// Called by DesktopStore.Answer once the pending purchase is cleared.
    /// </summary>
    internal void Close() => Entity.Destroy();

    protected override void OnEnable() => Entity.Engine.BackKey.Add(this);

    protected override void OnDisable() => Entity.Engine.BackKey.Remove(this);
}
