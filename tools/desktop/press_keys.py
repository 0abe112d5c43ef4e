#!/usr/bin/env python3
# Presses keys on the X display through the X test extension: press_keys.py KEY[+KEY] ... (with "sleep:S" between)
import ctypes, sys, time
x11 = ctypes.CDLL("libX11.so.6"); xt = ctypes.CDLL("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XStringToKeysym.restype = ctypes.c_ulong
x11.XStringToKeysym.argtypes = [ctypes.c_char_p]
x11.XKeysymToKeycode.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
xt.XTestFakeKeyEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
x11.XFlush.argtypes = [ctypes.c_void_p]
d = x11.XOpenDisplay(None)
for arg in sys.argv[1:]:
    if arg.startswith("sleep:"):
        time.sleep(float(arg[6:])); continue
    codes = [x11.XKeysymToKeycode(d, x11.XStringToKeysym(k.encode())) for k in arg.split("+")]
    for c in codes: xt.XTestFakeKeyEvent(d, c, 1, 0)
    x11.XFlush(d); time.sleep(0.15)
    for c in reversed(codes): xt.XTestFakeKeyEvent(d, c, 0, 0)
    x11.XFlush(d); time.sleep(0.1)
