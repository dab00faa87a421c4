/*
 * Common base that lets Input queue mixed events in arrival order.
 */
namespace Quelt.Engine;

public abstract record InputEvent;
