namespace Wanderer.Game.Ui;

/// <summary>
/// What a list's lines should show: the chosen line and up to two "can do it now" tests by line index.
/// Kept while a build is pending, because the lines on screen until then belong to the old list.
/// </summary>
public sealed class LineLooks
{
    private Func<int, bool> canFirst = _ => false;
    private Func<int, bool> canSecond = _ => false;

    public bool Building { get; set; }

    public int Chosen { get; private set; } = -1;

    public void Set(int chosen, Func<int, bool> canFirst, Func<int, bool>? canSecond = null)
    {
        Chosen = chosen;
        this.canFirst = canFirst;
        this.canSecond = canSecond ?? (_ => false);
    }

    public bool CanFirst(int id) => canFirst(id);

    public bool CanSecond(int id) => canSecond(id);
}
