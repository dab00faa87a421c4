/*
 * Carries a failed transaction's reason, with the handler's exception as inner.
 */
namespace Quelt.Platform.Database;

public class DatabaseException(string message, Exception? inner = null) : Exception(message, inner);
