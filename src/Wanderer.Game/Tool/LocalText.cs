using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Tool;

/// <summary>
/// Keeps a label in the active language: on every locale change the label takes what its provider
/// returns now, so a text composed of several lookups is rebuilt whole. A label without a provider
/// keeps its text. Pooled widgets rest detached but alive, and keep listening.
/// </summary>
public sealed class LocalText : GameComponent
{
    /// <summary>The label this component refreshes; the label it sits on unless its owner sets another.</summary>
    public Label? text;

    /// <summary>Rebuilds the label's text; set by the widget that owns the label.</summary>
    public Func<string>? GetText;

    // Held from waking on: a pooled widget can be destroyed while detached from the scene.
    private LocalizationService? service;

    public void SetGetText(Func<string> fuc) => GetText = fuc;

    /// <summary>Shows what <paramref name="provider"/> gives now and keeps it as the provider for later locale changes.</summary>
    public void Show(Func<string> provider)
    {
        if (text is null)
        {
            return;
        }
        GetText = provider;
        text.Text = provider();
    }

    /// <summary>Rebuilds the label's text; the locale itself is not needed, the lookups read the active one.</summary>
    public void Change(Locale locale)
    {
        if (IsDestroyed || text is null || GetText is null)
        {
            return;
        }
        text.Text = GetText();
    }

    protected override void Awake()
    {
        text ??= Node as Label;
        service = Services.Localization;
    }

    protected override void Start()
    {
        if (service is not null)
        {
            service.SelectedLocaleChanged += Change;
        }
    }

    protected override void OnDestroy()
    {
        if (service is not null)
        {
            service.SelectedLocaleChanged -= Change;
        }
    }
}
