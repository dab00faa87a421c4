namespace Quelt.Bingo.Quests;

public sealed class Quest : Quest_Template
{
    public Quest() { }

    public Quest(int id, string type, int tile, string titleKey, string descKey, int reward, int questParent)
        : base(id, type, tile, titleKey, descKey, reward, questParent) { }

    /// <summary>Copies everything but the unique ID and the conditions.</summary>
    public Quest(Quest source) : base(source) { }
}
