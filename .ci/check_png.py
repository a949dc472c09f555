#!/usr/bin/env python3
"""Fails unless the PNG exists, decodes, and shows at least --min-colours distinct colours (2 = not blank)."""
import struct, sys, zlib

def pixels(path):
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        sys.exit(f'{path}: not a PNG')
    pos, idat, w, h, ctype, depth = 8, b'', 0, 0, 0, 0
    while pos < len(data):
        n, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b'IHDR':
            w, h, depth, ctype = struct.unpack('>IIBB', body[:10])
        elif kind == b'IDAT':
            idat += body
        pos += 12 + n
    bpp = {2: 3, 6: 4, 0: 1, 4: 2}[ctype] * depth // 8
    raw, stride = zlib.decompress(idat), w * bpp
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(h):
        f, line = raw[i], bytearray(raw[i + 1:i + 1 + stride]); i += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b, c = prev[x], prev[x - bpp] if x >= bpp else 0
            p = a + b - c
            pred = [0, a, b, (a + b) // 2, a if abs(p - a) <= abs(p - b) and abs(p - a) <= abs(p - c) else b if abs(p - b) <= abs(p - c) else c][f]
            line[x] = (line[x] + pred) & 255
        rows.append(bytes(line)); prev = line
    return w, h, bpp, rows

args = sys.argv[1:]
min_colours = 2
if '--min-colours' in args:
    k = args.index('--min-colours'); min_colours = int(args[k + 1]); del args[k:k + 2]
w, h, bpp, rows = pixels(args[0])
colours = {row[x:x + 3] for row in rows[::8] for x in range(0, len(row), bpp * 8)}
print(f'{args[0]}: {w}x{h}, {len(colours)} distinct sampled colours')
if len(colours) < min_colours:
    sys.exit(f'screenshot is blank: {len(colours)} colour(s), need {min_colours}')
