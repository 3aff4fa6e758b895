using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Windows;

/// <summary>After a won battle: three columns of rewards, of which the player takes one.</summary>
public sealed class RewardWindow : GameComponent
{
    public RewardCol? left;

    public RewardCol? center;

    public RewardCol? right;

    /// <summary>The description of the item last looked at.</summary>
    public LocalText? des;

    public void SetRewards(List<Item> left, List<Item> center, List<Item> right)
    {
        LocalString text = Game.Text;
        des!.GetText = () => text.GetUI("点选看说明");
        des.text!.Text = des.GetText();
        StartCoroutine(FillColumns(left, center, right));
    }

    /// <summary>
    /// Hides the window at once and drops every column's list, so that a column pressed again before the
    /// next fill cannot hand out an old reward twice.
    /// </summary>
    public void HideWindow()
    {
        Node.SetActive(false);
        foreach (RewardCol column in Columns())
        {
            column.rewards = [];
        }
    }

    /// <summary>Marks the caption looked at, in whichever column, as the one chosen.</summary>
    public void Mark(RewardCol viewed, int id)
    {
        foreach (RewardCol column in Columns())
        {
            column.Mark(column == viewed ? id : -1);
        }
    }

    private IEnumerator<Wait?> FillColumns(List<Item> leftReward, List<Item> centerReward, List<Item> rightReward)
    {
        // The columns are laid out once the window has been shown for a frame.
        yield return Wait.EndOfFrame;
        left!.SetCol(leftReward);
        center!.SetCol(centerReward);
        right!.SetCol(rightReward);
    }

    private IEnumerable<RewardCol> Columns() => new[] { left, center, right }.OfType<RewardCol>();
}
