using System.Globalization;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

public enum BoosterTypeEnum
{
    Currency = 0,
    CurrencyMultiplier = 1,
    Quick_Buy = 2,
    Free_Number = 3,
    Gift = 4,
    InstantBingo = 5,
}

/// <summary>
/// A one-shot bonus the player fires when the booster bar is full. The configuration holds plain records; a game
/// copies them into typed ones (one class a kind) that parse their two text parameters once and count their uses.
/// </summary>
public class BoosterData
{
    /// <summary>The booster's kind: 0 currency (pays parameter2 of the currency parameter1), 1 currency multiplier (sets the reward multiplier of currency parameter1 to parameter2), 2 quick buy (pays reward parameter2 for cost parameter1, both reward texts), 3 free number (places parameter1 free daubs on the cards), 4 gift (adds parameter1 gift cells to every card), 5 instant bingo (adds parameter1 instant-bingo cells to every card).</summary>
    public BoosterTypeEnum type;

    /// <summary>Weight in the random choice; only valid boosters count.</summary>
    public int chances;

    /// <summary>The first parameter of the kind (see type): a currency key, a cost's reward text or an amount.</summary>
    public string parameter1 = "";
    /// <summary>The second parameter of the kind (see type): an amount, a multiplier or a reward text; unused by the kinds that need one.</summary>
    public string parameter2 = "";

    /// <summary>Uses left in this game: positive counts down, 0 is used up, negative is unlimited.</summary>
    public int repetitions;

    public BoosterData() { }

    public BoosterData(BoosterData source)
    {
        type = source.type;
        chances = source.chances;
        parameter1 = source.parameter1 ?? "";
        parameter2 = source.parameter2 ?? "";
        repetitions = source.repetitions;
    }

    public virtual int Chances => chances;

    public virtual bool Valid() => repetitions != 0;

    public BoosterTypeEnum Type => type;

    public int Repetitions
    {
        get => repetitions;
        set => repetitions = value;
    }

    /// <summary>Counts one use, unless the booster is unlimited.</summary>
    public void ConsumeRepetition()
    {
        if (repetitions > 0) repetitions--;
    }

    protected static bool TryParseInteger(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public override string ToString() => $"{type} ({parameter1}, {parameter2}) x{repetitions}";
}
