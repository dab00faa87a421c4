"""Asks an X window to close, as a window manager's close button does (WM_DELETE_WINDOW)."""
import sys

from Xlib import X, display, protocol

d = display.Display()
window = d.create_resource_object("window", int(sys.argv[1]))
protocols = d.intern_atom("WM_PROTOCOLS")
delete = d.intern_atom("WM_DELETE_WINDOW")
event = protocol.event.ClientMessage(window=window, client_type=protocols, data=(32, [delete, X.CurrentTime, 0, 0, 0]))
window.send_event(event, event_mask=X.NoEventMask)
# A round trip, not just a flush: on a loaded display a close sent just before this client went away was seen to be lost.
d.sync()
