namespace Wanderer.Game.Scriptable;

/// <summary>Declared for authored smithies; every smithy shows the generated common recipes instead.</summary>
public sealed class SmithyData
{
    public string nameKey = "";
    public List<SmithyCell> buildList = [];
}
