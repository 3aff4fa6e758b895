using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Car.SoulCreams;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Dead;

/// <summary>
/// The death screen: the cause of death and the souls the player still owns; wearing one of them is
/// his rebirth, one area back. While it shows the game treats the player as dead.
/// </summary>
public sealed class Death : SoulPage
{
    public Label deathInfo = null!;

    /// <summary>0 killed in battle, anything else starved; kept so that the cause can be told again in another language.</summary>
    public int deadType;

    public void SetDeath(int deadType)
    {
        GameContext context = Game.Context;
        context.isDead = true;
        this.deadType = deadType;
        Open();
        // A reborn player starts full.
        Player.hunger = Player.totalHunger;
        deathInfo.Text = DeathText();
        Game.Logic.Bottom.ShowLife();
    }

    /// <summary>The cause and what to do while dead; once reborn (the screen stays at the root), the soul worn and where to go.</summary>
    public string DeathText() => Game.Context.isDead || Game.Context.player?.currentSoul is not { } soul
        ? Text.GetUI(deadType != 0 ? "deathDesHunger" : "deathDesBattle") + "\n" + Text.GetUI("death1")
        : RebornText(soul) + "\n" + Text.GetUI("重生后去处");

    private string RebornText(SoulCream soul) => Text.Words(Text.GetUI("重生为"), Text.GetMonsterDes(soul.MonsterData.nameKey));

    /// <summary>
    /// Rebirth in the chosen soul, with its full life, in the parent of the area of death. At the root there
    /// is no parent: the screen stays until the player picks a place.
    /// </summary>
    public override void Wear()
    {
        GameContext context = Game.Context;
        // The screen that stays at the root after a rebirth is only a view: wearing again would heal for free.
        if (currentItem is null || !context.isDead)
        {
            return;
        }
        Player.ReBorn(currentItem);
        context.isDead = false;
        Button1.Node.SetActive(false);
        Game.Logic.Bottom.ShowLife();
        deathInfo.Text = DeathText();
        SoulCream worn = currentItem;
        Game.Windows.ShowMessage(() => RebornText(worn));
        Game.Logic.Center.GoBack();
    }

    protected override bool CanWear(SoulCream soul) => Game.Context.isDead;
}
