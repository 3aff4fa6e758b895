using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Car.SoulCreams;
using Wanderer.Game.Scenes;

namespace Wanderer.Game.GameLogic.Center.Car;

/// <summary>
/// The cart menu shown over the place: each action opens one of the cart's pages and hides the menu.
/// The page stays a side page, so leaving returns to the place (or the battle) underneath.
/// </summary>
public sealed class Car : GameComponent
{
    /// <summary>The brewing page, built when it is first opened.</summary>
    public required Deferred<Medicine.Medicine> MedicinePage { get; init; }

    /// <summary>The store page, built when it is first opened.</summary>
    public required Deferred<Store.Store> StorePage { get; init; }

    /// <summary>The soul crystals' page of the centre, built when it is first opened.</summary>
    public required Deferred<SoulCreamPage> SoulCreams { get; init; }

    public SoulCreamPage SoulCreamPage => SoulCreams.Value;

    public Medicine.Medicine Medicine => MedicinePage.Value;

    public Store.Store Store => StorePage.Value;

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
