using Quelt.Engine.Data;

namespace Quelt.Bingo.Slots;

/// <summary>Holds the loaded slot configuration; a load computes every draw table, and an error in it ends the load.</summary>
public static class SlotDataManager
{
    static SlotRCData? data;

    public static SlotRCData? Data => data;

    public static void LoadData(string json) => LoadData(FieldJson.Deserialize<SlotRCData>(json));

    public static void LoadData(SlotRCData rcData)
    {
        data = rcData;
        SlotDataProcessor.SetRuntimeComboData();
        SlotDataProcessor.SetRuntimePresetData();
    }

    internal static void ResetForTests() => data = null;
}
