/*
 * Tells listeners that a currency balance was added to, reduced or set. The add, remove and set
 * launchers each fix the operation and hand over to LaunchOperationEvent, which fills a new event
 * and fires it. No balance is altered here, so callers change it first and pass in the result.
 */
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Player;

public enum CurrencyOperation
{
    Add = 0,
    Remove = 1,
    Set = 2,
}

/// <summary>A balance changed: the key and amount as the caller passed them, and the balance after.</summary>
public sealed class GEvent_Currency : GEvent<GEvent_Currency>
{
    public CurrencyOperation Operation;
    public string CurrencyKey = "";
    /// <summary>
    /// Carried as passed, with no sign applied, so read it with Operation: removing 5 from 25 is
    /// launched as 5 with a CurrentValue of 20.
    /// </summary>
    public int OperationValue;
    public int CurrentValue;

    public static void LaunchOperationEvent(CurrencyOperation oper, string curr, int operationValue, int currentValue) =>
        new GEvent_Currency { Operation = oper, CurrencyKey = curr, OperationValue = operationValue, CurrentValue = currentValue }.FireEvent();

    public static void LaunchAddEvent(string curr, int operationValue, int currentValue) =>
        LaunchOperationEvent(CurrencyOperation.Add, curr, operationValue, currentValue);

    public static void LaunchRemoveEvent(string curr, int operationValue, int currentValue) =>
        LaunchOperationEvent(CurrencyOperation.Remove, curr, operationValue, currentValue);

    public static void LaunchSetEvent(string curr, int operationValue, int currentValue) =>
        LaunchOperationEvent(CurrencyOperation.Set, curr, operationValue, currentValue);
}
