namespace Wanderer.Game.Ui;

/// <summary>
/// Keeps a widget in the game's look: its colours are given by <see cref="Apply"/> when it wakes and again on
/// every change of the theme. Pooled widgets rest detached but alive, and keep listening.
/// </summary>
public sealed class Themed : GameComponent
{
    public required Action<Theme> Apply { get; init; }

    private Look? look;

    protected override void Awake()
    {
        look = Game.Look;
        Apply(look.Theme);
        look.Changed += Change;
    }

    protected override void OnDestroy()
    {
        if (look is not null)
        {
            look.Changed -= Change;
        }
    }

    private void Change(Theme theme)
    {
        if (!IsDestroyed)
        {
            Apply(theme);
        }
    }
}
