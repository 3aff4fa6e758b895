using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// Fills a grid with monsters in one of two forms: soul cells (the souls a player owns, by name) or book
/// cells (the kinds he has met, each with its win count on a second line).
/// </summary>
public sealed class SoulGridHandler(AllScriptableHandler registry, LocalString text) : ICommonGridHandler
{
    /// <summary>The colour of a kind beaten more than once.</summary>
    public const string OftenBeaten = "#DBD384";

    /// <summary>The book's second line for a kind met but never beaten.</summary>
    public const string NeverBeaten = "--";

    /// <summary>The win count passed for the two starting kinds, which show no second line.</summary>
    public const int NoWins = -1;

    public List<CommonGridCell> CellList = [];

    public Action<int>? choose;

    /// <summary>One cell per soul, in the player's order.</summary>
    public void InitBagGrid(List<SoulCream> items, Action<int> action)
    {
        choose = action;
        CellList = [];
        foreach (SoulCream soul in items)
        {
            var cell = new CommonGridCell();
            OneCell(cell, soul);
            CellList.Add(cell);
        }
    }

    /// <summary>One cell per met kind, in the order the kinds were met.</summary>
    public void InitBagGrid(HashSet<int> hasMeetMonster, Dictionary<int, int> win, Action<int> action)
    {
        choose = action;
        CellList = [];
        foreach (int id in hasMeetMonster)
        {
            int wins = win.GetValueOrDefault(id);
            if (id is 0 or 1)
            {
                wins = NoWins;
            }
            var cell = new CommonGridCell();
            OneCell(cell, registry.GetMonsterData(id).nameKey, id, wins);
            CellList.Add(cell);
        }
    }

    public void OneCell(CommonGridCell cell, SoulCream item)
    {
        cell.Table = StringTableEnum.MONSTER_DES;
        cell.nameKey = item.MonsterData.nameKey;
        cell.id = item.MonsterData.monsterId;
        cell.hasSubText = false;
        cell.hexColor = "";
    }

    public void OneCell(CommonGridCell cell, string nameKey, int id, int wincount)
    {
        // A kind with no count of wins has one line, its name in the middle of the cell.
        cell.hasSubText = wincount >= 0;
        cell.Table = StringTableEnum.MONSTER_DES;
        cell.nameKey = nameKey;
        cell.id = id;
        cell.subText = wincount switch
        {
            < 0 => "",
            0 => NeverBeaten,
            _ => WinsText(wincount),
        };
        cell.hexColor = wincount >= 2 ? OftenBeaten : "";
    }

    /// <summary>"胜 " and the count; the word comes from the UI table so that it reads in the player's language.</summary>
    public string WinsText(int wincount) => text.GetUI("胜") + NumberText.Int(wincount);

    public List<CommonGridCell> GetCellList() => CellList;

    public void RefreshOneCell(int id, Item item)
    {
    }

    public void ChooseCell(int id) => choose?.Invoke(id);
}
