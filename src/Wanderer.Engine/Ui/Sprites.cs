namespace Wanderer.Engine.Ui;

/// <summary>Picture names every host draws itself, so screens can ask for them without shipping images.</summary>
public static class Sprites
{
    /// <summary>A dark panel whose border takes the image's colour: buttons tinted by a rank colour stay readable.</summary>
    public const string Frame = "frame";
}
