using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tool;

/// <summary>The pools of every recycled widget kind, one set per game.</summary>
public sealed class MyPool : GameComponent
{
    public ItemPool<DyButton> DyButtonPool = new();
    public ItemPool<MeetObj> MeetObjPool = new();
    public ItemPool<SmallButton> SmallButtonPool = new();
    public ItemPool<ShopLine> ShopLinePool = new();
    public ItemPool<ShopLineTwo> ShopLineTwoPool = new();

    protected override void Awake()
    {
        // A scene that gives no template of its own gets the kit's.
        DyButtonPool.item ??= WidgetTemplates.DyButton;
        MeetObjPool.item ??= WidgetTemplates.MeetObj;
        SmallButtonPool.item ??= WidgetTemplates.SmallButton;
        ShopLinePool.item ??= WidgetTemplates.ShopLine;
        ShopLineTwoPool.item ??= () => WidgetTemplates.ShopLineTwo(Game.Text);
    }

    /// <summary>Takes a button back without the key a list gave it (the area chooser's digits), as the next list may give none.</summary>
    public void StoreDyButtonObject(DyButton obj)
    {
        KeyCap.Bind((Button)obj.Node, null);
        DyButtonPool.Store(obj);
    }

    public void StoreMeetObj(MeetObj obj) => MeetObjPool.Store(obj);

    public void StoreSmallButtonObject(SmallButton obj) => SmallButtonPool.Store(obj);

    public void StoreShopLineObject(ShopLine obj) => ShopLinePool.Store(obj);

    public void StoreShopLineTwoObject(ShopLineTwo obj) => ShopLineTwoPool.Store(obj);

    /// <summary>
    /// A reused button still holds its former id, text and callbacks until SetDyButton replaces
    /// them.
    /// </summary>
    public DyButton GetDyButtonObject(Node parent) => DyButtonPool.Get(parent);

    public MeetObj GetMeetObj(Node parent) => MeetObjPool.Get(parent);

    public SmallButton GetSmallButtonObject(Node parent) => SmallButtonPool.Get(parent);

    public ShopLine GetShopLineObject(Node parent) => ShopLinePool.Get(parent);

    public ShopLineTwo GetShopLineTwoObject(Node parent) => ShopLineTwoPool.Get(parent);
}
