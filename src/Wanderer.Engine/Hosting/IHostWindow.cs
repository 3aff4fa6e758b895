namespace Wanderer.Engine.Hosting;

/// <summary>The host's window, where there is one: the game's settings switch it between a window and the whole screen.</summary>
public interface IHostWindow
{
    bool IsFullscreen { get; }

    void ToggleFullscreen();
}
