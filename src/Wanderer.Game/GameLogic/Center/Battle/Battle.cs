using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// The battle panel as far as it goes for now: it shows the enemy and lets the player flee back to the
/// adventure; the exchange of blows comes later.
/// </summary>
public sealed class Battle : Component
{
    public LocalText? enemyDes;
    public Monster? enemy;
    public string? personName;

    private static LocalString Text => SceneSingleton.Required(LocalString.Instance);

    /// <summary>A monster met on the way, or a person's monster shown under the person's name.</summary>
    public void SetBattle(Monster monster, string? name)
    {
        enemy = monster;
        personName = name;
        if (enemyDes is not null)
        {
            enemyDes.SetGetText(Describe);
            enemyDes.text!.Text = Describe();
        }
    }

    /// <summary>Leaves the fight by the way back, which ends a battle as an escape.</summary>
    public void Flee() => SceneSingleton.Required(GameLogic.Instance).Center.GoBack();

    private string Describe() =>
        enemy is null ? "" : (personName is null ? "" : personName + "\n") + enemy.GetDes();

    /// <summary>Fills the given panel and returns the component, which sits on the panel.</summary>
    public static Battle Build(Widget panel)
    {
        var des = panel.AddChild(new Label("EnemyDes") { FontSize = Ui.WidgetTemplates.MainFont });
        des.Stretch(16, 16, 16, 96);
        LocalText text = des.AddComponent(new LocalText { text = des });
        Battle battle = panel.AddComponent(new Battle { enemyDes = text });
        var flee = new Button("Flee") { Sprite = Sprites.Frame };
        panel.AddChild(flee).Place(new(0.5f, 1), new(0.5f, 1), new(0, -16), new(200, 56));
        LocalText caption = Ui.WidgetTemplates.LocalLabel(flee, "Text", Ui.WidgetTemplates.MainFont, HorizontalAlignment.Center, Ui.WidgetTemplates.Band(0, 0, 1, 1));
        caption.GetText = () => Text.GetInteractButton("逃跑");
        caption.text!.Text = caption.GetText();
        flee.OnClick.AddListener(battle.Flee);
        return battle;
    }
}
