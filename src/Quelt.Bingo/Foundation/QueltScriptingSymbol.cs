using Quelt.Engine.Data;

namespace Quelt.Bingo.Foundation;

/// <summary>A build symbol of a module. Nothing reads it at run time; it documents what a module switches on.</summary>
public sealed class QueltScriptingSymbol
{
    [SerializeField] string _symbol;
    [SerializeField] bool _startEnabled;

    public QueltScriptingSymbol() : this("", true) { }

    public QueltScriptingSymbol(string symbol) : this(symbol, true) { }

    public QueltScriptingSymbol(string symbol, bool startEnabled)
    {
        _symbol = symbol;
        _startEnabled = startEnabled;
    }

    public string Symbol { get => _symbol; set => _symbol = value; }

    public bool StartEnabled { get => _startEnabled; set => _startEnabled = value; }
}
