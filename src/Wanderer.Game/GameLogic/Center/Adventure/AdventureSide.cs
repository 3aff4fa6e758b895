using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The adventure's side on a wide screen: the worn soul, as the soul page describes it, and the newest messages of
/// the log, so what a search brought stays in view after its note has gone. Shown again on every search and message,
/// when the adventure comes back and when the window turns wide.
/// </summary>
public sealed class AdventureSide : GameComponent
{
    /// <summary>As many as the side shows below the soul at the main text size.</summary>
    public const int RecentCount = 6;

    public LocalText soul = null!;

    public LocalText recent = null!;

    private MessageLog? log;

    private Canvas? canvas;

    protected override void Start()
    {
        log = Game.Windows.Log;
        log.Grew += Refresh;
        canvas = ((Widget)Node).Canvas;
        if (canvas is not null)
        {
            canvas.Resized += Refresh;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (log is not null)
        {
            log.Grew -= Refresh;
        }
        if (canvas is not null)
        {
            canvas.Resized -= Refresh;
        }
    }

    /// <summary>Shows the soul and the messages as they are now; hidden (upright, or another screen up), it waits to be shown.</summary>
    public void Refresh()
    {
        if (!((Widget)Node).ActiveInHierarchy)
        {
            return;
        }
        LocalString text = Game.Text;
        MessageLog messages = Game.Windows.Log;
        soul.Show(() => Game.Logic.player is { currentSoul: { } worn } player ? Monster.GetDes(text, worn, player.life) : "");
        recent.Show(() => messages.Count == 0 ? text.GetUI("记录为空") : messages.Lines(text, RecentCount));
    }
}
