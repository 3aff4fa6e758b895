using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using static Wanderer.Game.GameLogic.Center.Car.CampLayout;

namespace Wanderer.Game.GameLogic.Center.Car.Medicine;

/// <summary>
/// Lays out the brewing page under its title: the ingredients, the pot, what the pot would brew and its
/// price beside the brew button (key B), the chosen piece's description with its button (key 1), and the
/// manual over everything (key M opens and closes it); Tab chooses the next piece.
/// </summary>
public static class MedicineBuilder
{
    private const float ResultTop = 322;

    private const float PanelTop = 470;

    /// <summary>The row of buttons along the description's foot, with the gaps around it.</summary>
    private const float ButtonRow = 60;

    private const float ThumbWidth = 6;

    public static Medicine Build(Widget page)
    {
        // The pot has room for a cell grown by a name of two lines.
        CommonGrid bag = Grid(page, "IngredientGrid", "药材", 48, 156);
        CommonGrid pot = Grid(page, "PotGrid", "药锅", 206, 114);

        var result = new MedicineResult();
        LocalString text = GameServices.Of(page).Text;
        LocalText caption = Text(page, "ResultCaption", ResultTop, CaptionHeight, DesFont, () => text.GetUI("成丹"));
        caption.text!.Color = new Color(170, 170, 170);
        result.result = Text(page, "ResultText", ResultTop + CaptionHeight, 64, DesFont, () => "--");
        LocalText priceCaption = Text(page, "PriceCaption", ResultTop + 94, 40, DesFont, () => text.GetUI("炼药价格"));
        priceCaption.text!.VerticalAlign = VerticalAlignment.Middle;
        result.price = Text(page, "PriceText", ResultTop + 94, 40, DesFont, () => "--");
        result.price.text!.VerticalAlign = VerticalAlignment.Middle;
        ((Widget)result.price.Node).StretchTop(40, ResultTop + 94, 150, 200);
        KeyButton(page, "Brew", "炼制", InputActions.Brew, result.Cook)
            .Place(new(1, 0), new(1, 0), new(-Margin, ResultTop + 90), new(180, 48));

        ChooseHint(page, PanelTop);
        var panel = SceneWidgets.Themed(page.AddChild(new Image("MedicineDes") { Sprite = Sprites.Frame }), (p, theme) => p.Color = theme.Panel);
        panel.Stretch(0, PanelTop, 0, 0);
        Landscape.Beside(panel, Margin);
        // A long description scrolls in its room above the buttons instead of running under them.
        var desView = panel.AddChild(new ScrollView("MedicineDesView"));
        desView.Stretch(Margin, 8, Margin + ThumbWidth + 2, ButtonRow);
        var desContent = new VerticalLayout("MedicineDesContent") { FitHeight = true };
        desView.Content = desContent;
        // The indicator stands beside the viewport: inside it, it would scroll away with the lines.
        var track = panel.AddChild(new Widget("MedicineDesTrack"));
        track.AnchorMax = new(1, 1);
        track.AnchorMin = new(1, 0);
        track.Pivot = new(1, 0);
        track.AnchoredPosition = new(-Margin, 8);
        track.SizeDelta = new(ThumbWidth, -(8 + ButtonRow));
        Image thumb = SceneWidgets.Themed(track.AddChild(new Image("MedicineDesThumb")), (t, theme) => t.Color = theme.MutedText);
        desView.AddComponent(new SmoothScroll { thumb = thumb });
        Label des = desContent.AddChild(new Label("MedicineDesText") { FontSize = DesFont, AutoHeight = true });
        var medicine = new Medicine
        {
            bagGrid = bag,
            potGrid = pot,
            desPanel = panel,
            desText = des.AddComponent(new LocalText { text = des }),
            desView = desView,
            Button1 = ActionButton(panel, "MedicineButton1", 0, 2, InputActions.ItemButton1),
            Button2 = ActionButton(panel, "MedicineButton2", 1, 2, InputActions.ItemButton2),
            MedicineResult = result,
        };
        panel.SetActive(false);
        result.Medicine = medicine;
        result.medicineBook = ManualBuilder.Build(page, result);
        KeyButton(page, "Manual", "手册", InputActions.ToggleManual, result.Manual)
            .Place(new(1, 0), new(1, 0), new(-Margin, 2), new(120, 48));
        NextButton(page, medicine.ChooseNext);
        page.AddComponent(result);
        return page.AddComponent(medicine);
    }
}
