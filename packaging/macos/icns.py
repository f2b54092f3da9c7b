"""Writes an Apple icon file from PNGs: icns.py OUT.icns 128.png 256.png 512.png 1024.png (each entry holds the PNG
as it is, which macOS reads since 10.7)."""
import struct, sys

# The icns entry type for each square size of PNG.
TYPES = {128: b"ic07", 256: b"ic08", 512: b"ic09", 1024: b"ic10"}

def size_of(png):
    if png[:8] != b"\x89PNG\r\n\x1a\n" or png[12:16] != b"IHDR":
        raise SystemExit("not a PNG")
    width, height = struct.unpack(">II", png[16:24])
    if width != height or width not in TYPES:
        raise SystemExit(f"no icns entry for a {width}x{height} picture")
    return width

entries = b""
for path in sys.argv[2:]:
    png = open(path, "rb").read()
    entries += TYPES[size_of(png)] + struct.pack(">I", 8 + len(png)) + png
with open(sys.argv[1], "wb") as out:
    out.write(b"icns" + struct.pack(">I", 8 + len(entries)) + entries)
