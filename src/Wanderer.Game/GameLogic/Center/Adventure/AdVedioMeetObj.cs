/*
 * Supplies the merchant's texts and colour to his met-list widget; Adventure.Interact removes him
 * from the area before Clicked opens the window.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>The merchant from another world: his button opens the offer window.</summary>
public sealed class AdVedioMeetObj(GameServices game) : IMeetObj
{
    public int color { get; set; }

    public Monster? Monster { get; set; }

    /// <summary>
    /// Makes Adventure.Interact clear its adv slot, so the list index passed for him goes unused.
    /// </summary>
    public MeetObjType meetObjType => MeetObjType.AdVedio;

    /// <summary>
    /// Null once the widget returns to the pool, which makes Interact ignore a repeated click.
    /// </summary>
    public Ui.MeetObj? MeetObj { set; get; }

    public string GetMeetDescribe() => game.Text.GetInteractButton("异界商人");

    public string GetButtonText() => game.Text.GetInteractButton("交谈");

    public void Clicked() => game.Windows.ShowAdVedio();
}
