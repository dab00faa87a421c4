/*
 * Carries text as an input event, compared by value as a record.
 */
namespace Quelt.Engine;

public sealed record TextEvent(string Text) : InputEvent;
