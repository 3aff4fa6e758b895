using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Scenes;

/// <summary>Reading the grid screens of souls and kinds the way a player sees them.</summary>
internal static class SoulScreens
{
    /// <summary>The grid's buttons under the named panel, in cell order, as main line, second line and colour.</summary>
    public static List<(string Name, string Sub, Color Color)> Cells(GameHost game, string panel) => Cells(game.Host, panel);

    public static List<(string Name, string Sub, Color Color)> Cells(HeadlessHost host, string panel) =>
        [.. host.FindDescendant(panel)!.SelfAndDescendants().OfType<Button>().Where(b => b.ActiveInHierarchy && b.Name == "SmallButton")
            .Select(b => b.GetComponent<SmallButton>()!)
            .Select(c => (c.text!.text!.Text, c.subText!.text!.Text, c.text.text.Color))];

    public static string MonsterName(LocalString text, int monsterId) =>
        text.GetMonsterDes(TestContent.Bundle.AllScriptable.monsterDatas[monsterId].nameKey);

    /// <summary>The wear button of the named panel, when it shows.</summary>
    public static string? WearCaption(GameHost game, string panel) => WearCaption(game.Host, panel);

    public static string? WearCaption(HeadlessHost host, string panel) =>
        host.FindDescendant(panel)!.FindDescendant("Button1") is Button { ActiveInHierarchy: true } button ? ScreenDriver.Caption(button) : null;

    /// <summary>The description shown under the named panel's grid, or null while it is hidden.</summary>
    public static string? Description(GameHost game, string panel) =>
        game.Host.FindDescendant(panel)!.FindDescendant("desText") is Label { ActiveInHierarchy: true } label ? label.Text : null;
}
