using Wanderer.Game.Players;

namespace Wanderer.Game.GameLogic.Center.Car.SoulCreams;

/// <summary>The cart's soul page: the player's souls, the one he wears marked, and a button to change bodies.</summary>
public sealed class SoulCreamPage : SoulPage
{
    public void SetSoulCream() => Open();

    /// <summary>
    /// Puts the chosen soul on: the one taken off keeps the life it had. The button stays, so a second
    /// press wears the same soul again.
    /// </summary>
    public override void Wear()
    {
        if (currentItem is null)
        {
            return;
        }
        Player.SetSoulCream(currentItem);
        SetDes();
    }

    protected override bool CanWear(SoulCream soul) => !soul.IsWear(Player);
}
