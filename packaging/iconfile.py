"""Writes an icon file from square PNGs, each entry holding a PNG as it is:
    iconfile.py OUT.icns 128.png 256.png 512.png 1024.png   (macOS reads PNG entries since 10.7)
    iconfile.py OUT.ico 16.png 32.png 48.png 256.png        (Windows since Vista)"""
import struct, sys

# The icns entry type for each size.
ICNS_TYPES = {128: b"ic07", 256: b"ic08", 512: b"ic09", 1024: b"ic10"}

def square_size(png):
    if png[:8] != b"\x89PNG\r\n\x1a\n" or png[12:16] != b"IHDR":
        raise SystemExit("not a PNG")
    width, height = struct.unpack(">II", png[16:24])
    if width != height:
        raise SystemExit(f"a {width}x{height} picture is not square")
    return width

def icns(pngs):
    entries = b""
    for png in pngs:
        size = square_size(png)
        if size not in ICNS_TYPES:
            raise SystemExit(f"no icns entry for {size} pixels")
        entries += ICNS_TYPES[size] + struct.pack(">I", 8 + len(png)) + png
    return b"icns" + struct.pack(">I", 8 + len(entries)) + entries

def ico(pngs):
    directory, offset = b"", 6 + 16 * len(pngs)
    for png in pngs:
        size = square_size(png)
        if size > 256:
            raise SystemExit(f"an ico entry is at most 256 pixels, not {size}")
        # Width and height 0 stand for 256; one plane, 32 bits a pixel.
        directory += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(png), offset)
        offset += len(png)
    return struct.pack("<HHH", 0, 1, len(pngs)) + directory + b"".join(pngs)

out, paths = sys.argv[1], sys.argv[2:]
pngs = [open(path, "rb").read() for path in paths]
writers = {".icns": icns, ".ico": ico}
kind = out[out.rfind("."):]
if kind not in writers:
    raise SystemExit(f"{out}: the icon file must end in .icns or .ico")
with open(out, "wb") as f:
    f.write(writers[kind](pngs))
