using Wanderer.Game.GameLogic;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>
/// The whole play memory that is saved: the players of both modes, which mode is current, and the story
/// progress the two modes share. Both players exist from the start; switching never discards one.
/// </summary>
public sealed class PlayerMem
{
    public const int NormalMode = 1;
    public const int EasyMode = 0;

    public int memVersion = 2;

    /// <summary>1 is normal mode; any other value is easy mode.</summary>
    public int currentMode = NormalMode;

    public Player easyMode;
    public Player normalMode;

    /// <summary>Bunch id to the number of its fragments already told.</summary>
    public Dictionary<int, int> storyBunch = [];

    /// <summary>Indices of the memory fragments collected.</summary>
    public HashSet<int> worldPiece = [];

    /// <summary>Index of the next step of the main story line.</summary>
    public int story;

    /// <summary>Total sp earned from the story; both players share it.</summary>
    public int totalSp;

    public PlayerMem(Records records)
    {
        Records = records;
        easyMode = new Player(records);
        normalMode = new Player(records);
    }

    /// <summary>What this memory's players are built from.</summary>
    public Records Records { get; }

    public bool IsNormalMode => currentMode == NormalMode;

    public Player GetCurrentPlayer()
    {
        Player player = IsNormalMode ? normalMode : easyMode;
        player.totalSp = totalSp;
        return player;
    }

    /// <summary>The player of the mode that is not current.</summary>
    public Player GetOtherPlayer() => IsNormalMode ? easyMode : normalMode;

    public void ChangeMode()
    {
        currentMode = IsNormalMode ? EasyMode : NormalMode;
        ShareTotalSp();
    }

    /// <summary>Recounts the sp when it cannot be right: below 1, or still 1 after three fragments.</summary>
    public void CheckMem()
    {
        if (totalSp < 1 || (totalSp == 1 && worldPiece.Count >= 3))
        {
            CalTotalSp();
        }
    }

    /// <summary>One sp per revealed run of fragments: a run told together, or a bunch's fragments up to one that stops, counts once.</summary>
    public void CalTotalSp()
    {
        StoryLine storyLine = Records.Registry.GetStoryLine();
        int count = 0;
        foreach (int piece in worldPiece)
        {
            count += CountsOnce(storyLine, piece) ? 1 : 0;
        }
        totalSp = count;
        ShareTotalSp();
    }

    /// <summary>Whether a person still has a main-line step or a memory fragment to tell.</summary>
    public bool IsHasStoryWorldPiece()
    {
        int steps = Records.Registry.GetStoryLine().cells.Count;
        int pieces = Records.WorldPieceCount;
        return story < steps || worldPiece.Count <= pieces;
    }

    private static bool CountsOnce(StoryLine storyLine, int piece)
    {
        ContinueCell? run = storyLine.continueMem.Find(c => c.id <= piece && piece <= c.stop);
        if (run is not null)
        {
            return piece == run.stop;
        }
        IsBunch? membership = storyLine.isBunch.Find(b => b.id == piece);
        if (membership is null)
        {
            return true;
        }
        StoryBunchCell? cell = storyLine.allBunch[membership.bunchId].storyBunchCells.Find(c => c.id == piece);
        return cell is not null && !cell.isContinue;
    }

    private void ShareTotalSp()
    {
        easyMode.totalSp = totalSp;
        normalMode.totalSp = totalSp;
    }
}
