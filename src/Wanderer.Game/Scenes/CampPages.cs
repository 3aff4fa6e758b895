using Wanderer.Engine.Scene;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Car;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tool;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Scenes;

/// <summary>
/// Opens a page of the cart for a screenshot, filled as a wanderer some days out would have it: a worn
/// weapon with an elixir on it, food, herbs and money; the store with the weapon chosen, the pot holding
/// the manual's worked example, or the manual itself.
/// </summary>
internal static class CampPages
{
    private const int Hatchet = 18;
    private const int PaddedCoat = 22;
    private const int Dagger = 21;
    private const int Rations = 1;
    private const int Mugwort = 50;
    private const int ThornVine = 55;
    private const int FrostLily = 59;
    private const int Angelica = 52;
    private const int Money = 60;

    public static void Open(Scene scene, Controller logic, AllScriptableHandler records, string page)
    {
        var player = logic.player;
        logic.AddMoney(Money);
        var hatchet = new Item(records.GetItemData(Hatchet), 31)
        {
            addElixir = new Item(records.GetMedicine(), [new MedicineEffectCell(MedicineEffectEnum.AddFire, 0, 2.1f), new MedicineEffectCell(MedicineEffectEnum.AddStabAttack, 0, 4.2f)]) { num = 37.4f },
        };
        player.EquipWeapon.Add(hatchet);
        player.EquipWeapon.Add(new Item(records.GetItemData(PaddedCoat)));
        foreach ((int id, float num) in new[] { (Rations, 4f), (Dagger, 34f), (Mugwort, 3f), (ThornVine, 2f), (FrostLily, 2f), (Angelica, 1f) })
        {
            logic.AddOneItemToPlayer(new Item(records.GetItemData(id), num));
        }
        Car car = logic.Center.Car;
        logic.Bottom.ToCar();
        if (page == "store")
        {
            car.ToStore();
            // The grids fill at the end of the frame; the queue runs after that.
            scene.MainThread.Post(() => car.Store.ChooseEquip(0));
            return;
        }
        car.ToMedicine();
        if (page == "manual")
        {
            car.Medicine.MedicineResult!.Manual();
            return;
        }
        scene.MainThread.Post(() => PutIn(car, [ThornVine, ThornVine, FrostLily, Mugwort]));
    }

    private static void PutIn(Car car, int[] herbs)
    {
        var medicine = car.Medicine;
        foreach (int id in herbs)
        {
            medicine.ChooseBag(medicine.bagItem.FindIndex(i => i.itemData.itemId == id));
            medicine.PutIn();
        }
        medicine.ChoosePot(0);
    }
}
