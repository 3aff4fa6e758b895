using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Car.SoulCreams;

namespace Wanderer.Game.GameLogic.Center.Car;

/// <summary>
/// The cart menu shown over the place: each action opens one of the cart's pages and hides the menu.
/// The page stays a side page, so leaving returns to the place (or the battle) underneath.
/// </summary>
public sealed class Car : GameComponent
{
    public Medicine.Medicine Medicine = null!;
    public Store.Store Store = null!;
    public SoulCreamPage SoulCreamPage = null!;

    public void ToMedicine()
    {
        Open(Medicine.Node);
        Medicine.SetMedicineBag();
    }

    public void ToStore()
    {
        Open(Store.Node);
        Store.SetBag();
    }

    public void ToSoulCream()
    {
        Open(SoulCreamPage.Node);
        SoulCreamPage.SetSoulCream();
    }

    private void Open(Node page)
    {
        page.SetActive(true);
        Node.SetActive(false);
    }
}
