using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Dead;

/// <summary>The death screen: the cause of death. While it shows the game treats the player as dead.</summary>
public sealed class Death : Component
{
    public Label deathInfo = null!;

    public void SetDeath(int deadType)
    {
        GameContext context = GameContext.Instance!;
        context.isDead = true;
        LocalString text = LocalString.Instance!;
        deathInfo.Text = text.GetUI(deadType != 0 ? "deathDesHunger" : "deathDesBattle") + "\n" + text.GetUI("death1");
        // A reborn player starts full.
        if (context.player is { } player)
        {
            player.hunger = player.totalHunger;
        }
    }
}
