using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.RemoteConfig;

public abstract partial class RemoteConfigManager_Template
{
    /// <summary>The outcome of reading one configuration text as a T.</summary>
    public readonly struct RCParseResult<T>
    {
        public string? OriginalString { get; }
        public T? Value { get; }
        public bool IsError { get; }
        public bool IsNull { get; }
        public Exception? Error { get; }

        public RCParseResult(string? text, T? value, Exception? error)
        {
            OriginalString = text;
            Value = value;
            Error = error;
            IsError = error != null;
            IsNull = false;
        }

        RCParseResult(bool isNull)
        {
            OriginalString = null;
            Value = default;
            Error = null;
            IsError = false;
            IsNull = isNull;
        }

        /// <summary>The text is not a T under the rules; no error was raised.</summary>
        public static RCParseResult<T> Empty => new(isNull: true);

        public bool IsOK => !IsError && !IsNull;
    }
}
