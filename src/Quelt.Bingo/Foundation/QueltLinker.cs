using Quelt.Engine.Data;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// One module's start-up record: its name, kind, whether it is required and which modules it waits for. The
/// controller's settings may list records; registered initializers bring their own through
/// <see cref="QueltInitializer.Link"/>.
/// </summary>
public sealed class QueltLinker
{
    /// <summary>How a module is started.</summary>
    public enum InitType
    {
        /// <summary>Started, and waited for until it reports Ready.</summary>
        Initialize = 0,

        /// <summary>Never started nor counted; as a dependency it is met at once.</summary>
        NoInitialization = 1,

        /// <summary>Like <see cref="Initialize"/>, but only one module of this kind starts at a time.</summary>
        Initialize_SDK = 2,
    }

    // Bound by the controller when it merges registrations; never saved.
    QueltInitializer? initializer;

    [SerializeField] InitType initType;
    [SerializeField] int order;
    [SerializeField] bool required;
    [SerializeField] string queltName = "";
    [SerializeField] string queltVersion = "??";
    [SerializeField] bool active;
    [SerializeField] long updatedAt;
    [SerializeField] bool outdated;
    [SerializeField] List<QueltScriptingSymbol> _scriptingSymbols = [];
    [SerializeField] bool _hasWarnings;
    [SerializeField] List<string> _dependencies = [];

    /// <summary>An empty record, for the settings reader.</summary>
    public QueltLinker() { }

    public QueltLinker(string name, bool isActive, bool isRequired, string symbol, List<string> dependencies, InitType init)
        : this(name, isActive, isRequired, OneSymbol(symbol), false, dependencies, "??", init) { }

    public QueltLinker(string name, bool isActive, bool isRequired, string symbol, bool hasWarnings, List<string> dependencies, InitType init)
        : this(name, isActive, isRequired, OneSymbol(symbol), hasWarnings, dependencies, "??", init) { }

    public QueltLinker(string name, bool isActive, bool isRequired, string symbol, List<string> dependencies, string version, InitType init)
        : this(name, isActive, isRequired, OneSymbol(symbol), false, dependencies, version, init) { }

    public QueltLinker(string name, bool isActive, bool isRequired, string symbol, bool hasWarnings, List<string> dependencies, string version, InitType init)
        : this(name, isActive, isRequired, OneSymbol(symbol), hasWarnings, dependencies, version, init) { }

    public QueltLinker(string name, bool isActive, bool isRequired, List<QueltScriptingSymbol> symbols, List<string> dependencies, InitType init)
        : this(name, isActive, isRequired, symbols, false, dependencies, "??", init) { }

    public QueltLinker(string name, bool isActive, bool isRequired, List<QueltScriptingSymbol> symbols, bool hasWarnings, List<string> dependencies, InitType init)
        : this(name, isActive, isRequired, symbols, hasWarnings, dependencies, "??", init) { }

    public QueltLinker(string name, bool isActive, bool isRequired, List<QueltScriptingSymbol> symbols, List<string> dependencies, string version, InitType init)
        : this(name, isActive, isRequired, symbols, false, dependencies, version, init) { }

    /// <summary>The full form; a given symbol list is kept as it is, not copied.</summary>
    public QueltLinker(string name, bool isActive, bool isRequired, List<QueltScriptingSymbol> symbols, bool hasWarnings, List<string> dependencies, string version, InitType init)
    {
        queltVersion = version;
        queltName = name;
        active = isActive;
        required = isRequired;
        updatedAt = PackedDate.Pack(WallClock.LocalNow);
        outdated = false;
        _scriptingSymbols = symbols;
        _dependencies = dependencies;
        _hasWarnings = hasWarnings;
        initType = init;
    }

    static List<QueltScriptingSymbol> OneSymbol(string symbol) => [new QueltScriptingSymbol(symbol)];

    public QueltInitializer? Initializer { get => initializer; set => initializer = value; }

    public InitType InitializationType { get => initType; set => initType = value; }

    public bool IsSDK => initType == InitType.Initialize_SDK;

    public bool NeedsInitialization => initType is InitType.Initialize or InitType.Initialize_SDK;

    /// <summary>Start order in the Serial and Staggered modes: lowest first; 999 and above never start there.</summary>
    public int Order { get => order; set => order = value; }

    public bool Required { get => required; set => required = value; }

    public string QueltName { get => string.IsNullOrEmpty(queltName) ? "" : queltName; set => queltName = value; }

    public string QueltVersion { get => queltVersion; set => queltVersion = value; }

    public bool Active { get => active; set => active = value; }

    public DateTime UpdatedAt { get => PackedDate.Unpack(updatedAt); set => updatedAt = PackedDate.Pack(value); }

    public bool Outdated { get => outdated; set => outdated = value; }

    public List<QueltScriptingSymbol> ScriptingSymbols { get => _scriptingSymbols; set => _scriptingSymbols = value; }

    public bool HasWarnings { get => _hasWarnings; set => _hasWarnings = value; }

    public List<string> Dependencies { get => _dependencies; set => _dependencies = value; }

    public override string ToString() => $"{QueltName} ({initType}{(required ? ", required" : "")})";
}
