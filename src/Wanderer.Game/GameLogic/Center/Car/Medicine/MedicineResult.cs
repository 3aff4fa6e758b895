using System.Collections.Immutable;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Car.Medicine;

/// <summary>
/// The result panel of the brewing page and the rules of the pot: each ingredient stands in one of the
/// five elements, every element feeds the one it generates and checks the one it overcomes, and the
/// balance left on an element decides whether its ingredients give their main effect strengthened,
/// their side effect weakened, or half of both.
/// </summary>
public sealed class MedicineResult : GameComponent
{
    private const int Elements = 5;

    /// <summary>Single-precision on purpose: the brewed figures are those of float arithmetic.</summary>
    public const float Strengthened = 1.05f;

    private const float Weakened = 0.95f;

    public const float Neutral = 0.5f;

    private const int Strengthen = 0;
    private const int Weaken = 1;
    private const int Balance = 2;

    public Widget? medicineBook;
    public Medicine? Medicine;
    public LocalText? result;
    public LocalText? price;
    public List<Item> pot = [];
    public List<Item>[] fiveElementItem = [];
    public List<MedicineEffectCell>? effectResult;
    public float[] increase = new float[Elements];
    public float[] decrease = new float[Elements];
    public float[] tendencies = new float[Elements];

    /// <summary>For each element: the one it generates, then the one it overcomes.</summary>
    public static readonly ImmutableArray<(int Generates, int Overcomes)> relate =
    [
        ((int)FiveElementEnum.water, (int)FiveElementEnum.wood),
        ((int)FiveElementEnum.fire, (int)FiveElementEnum.earth),
        ((int)FiveElementEnum.wood, (int)FiveElementEnum.fire),
        ((int)FiveElementEnum.earth, (int)FiveElementEnum.gold),
        ((int)FiveElementEnum.gold, (int)FiveElementEnum.water),
    ];

    public int totalPrice;

    protected override void Awake()
    {
        fiveElementItem = [.. Enumerable.Range(0, Elements).Select(_ => new List<Item>())];
    }

    /// <summary>Computes what the pot would brew and its price, and shows both.</summary>
    public void CalResult(List<Item> pot)
    {
        Clear();
        this.pot = pot;
        effectResult = [];
        foreach (Item entry in pot)
        {
            int element = (int)entry.itemData.FiveElement;
            if (element is < 0 or >= Elements)
            {
                continue;
            }
            fiveElementItem[element].Add(entry);
            SetInDecrease(element, entry.num * entry.itemData.medicinePower);
        }
        for (int i = 0; i < Elements; i++)
        {
            tendencies[i] = increase[i] - decrease[i];
            OneElement(i);
        }
        ShowResult();
        CalPrice();
    }

    public void SetInDecrease(int index, float effect)
    {
        increase[relate[index].Generates] += effect;
        decrease[relate[index].Overcomes] += effect;
    }

    /// <summary>
    /// Spends the element's balance over its ingredients in pot order, counted in pieces: the pieces it
    /// covers get the element's treatment, the rest are brewed neutrally.
    /// </summary>
    public void OneElement(int index)
    {
        float tendency = tendencies[index];
        int treatment = tendency > 0 ? Strengthen : Weaken;
        // A balanced element has nothing to spend: all its pieces are brewed neutrally.
        float budget = Math.Abs(tendency);
        foreach (Item entry in fiveElementItem[index])
        {
            float pieces = entry.num;
            float treated = Math.Min(budget, pieces);
            budget -= treated;
            if (treated > 0)
            {
                CategoryOneItemEffect(entry.itemData, treatment, treated);
            }
            if (pieces - treated > 0)
            {
                CategoryOneItemEffect(entry.itemData, Balance, pieces - treated);
            }
        }
    }

    public void CategoryOneItemEffect(ItemData itemData, int type, float num)
    {
        float power = itemData.medicinePower;
        MonsterGroupEnum group = itemData.monsterGroup;
        switch (type)
        {
            case Strengthen:
                AddToEffectResult(itemData.mainEffect, group, power * Strengthened * num);
                break;
            case Weaken:
                AddToEffectResult(itemData.subEffect, group, Math.Max(0, power * Weakened) * num);
                break;
            default:
                if (num * Neutral > 0)
                {
                    AddToEffectResult(itemData.mainEffect, group, Neutral * num * power);
                    AddToEffectResult(itemData.subEffect, group, Neutral * num * power);
                }
                break;
        }
    }

    /// <summary>Equal effects on the same monster group add up; the cells keep the order they were first met in.</summary>
    public void AddToEffectResult(MedicineEffectEnum tempEnum, MonsterGroupEnum param, float effectPower)
    {
        if (tempEnum == MedicineEffectEnum.NONE)
        {
            return;
        }
        List<MedicineEffectCell> cells = effectResult ??= [];
        if (cells.Find(c => c.MedicineEffect == tempEnum && c.param == (int)param) is { } same)
        {
            same.effect += effectPower;
            return;
        }
        cells.Add(new MedicineEffectCell(tempEnum, param, effectPower));
    }

    public void CalPrice()
    {
        float sum = 0;
        foreach (Item entry in pot)
        {
            sum += entry.itemData.medicineCost * entry.num;
        }
        totalPrice = (int)sum;
        price?.Show(() => NumberText.Int(totalPrice));
    }

    /// <summary>
    /// The brew button. An empty pot brews nothing: right after a brew the panel still holds the last
    /// effect list, which must not be brewed again for free.
    /// </summary>
    public void Cook()
    {
        Medicine page = Medicine!;
        if (page.potItem.Count == 0)
        {
            Game.Logic.ShowUIMessage("空锅");
            return;
        }
        GameLogic logic = Game.Logic;
        if (logic.player.GetMoney() < totalPrice)
        {
            Game.Logic.ShowUIMessage("钱不够");
            return;
        }
        logic.CostMoney(totalPrice);
        page.Cook(new Item(Game.Registry.GetMedicine(), effectResult ?? []));
        ScreenClear();
    }

    public void Manual() => medicineBook?.SetActive(true);

    public void LeaveManual() => medicineBook?.SetActive(false);

    public void Clear()
    {
        foreach (List<Item> group in fiveElementItem)
        {
            group.Clear();
        }
        Array.Clear(increase);
        Array.Clear(decrease);
        Array.Clear(tendencies);
    }

    public void ScreenClear()
    {
        totalPrice = 0;
        result?.Show(() => "--");
        price?.Show(() => "--");
        Clear();
    }

    private void ShowResult()
    {
        // The list itself is captured: a locale change redraws this computation, not a later one.
        List<MedicineEffectCell> cells = effectResult!;
        LocalString text = Game.Text;
        result?.Show(() => Item.GetElixirDes(text, cells));
    }
}
