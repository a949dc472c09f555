#!/usr/bin/python3
# Makes the three Chinese/Japanese font files under content/Fonts from the Noto Sans CJK Bold collection:
# one face each, cut to standard character sets (both Chinese faces carry GB 2312 and Big5, since translated
# texts mix the two; Japanese carries JIS X 0208) plus Latin, Cyrillic, punctuation, full-width forms and every
# character of the string table's column for that language. Needs fonttools (Debian: python3-fonttools) and
# the collection (Debian: fonts-noto-cjk). Run from the repository root; takes a few minutes.
import json
import os
import sys
from fontTools.ttLib import TTCollection
from fontTools import subset

COLLECTION = '/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc'
TABLE = 'content/Localization/strings.json'
FACES = [  # (face index in the collection, character set codecs, string-table column, output file)
    (2, ('gb2312', 'big5'), 4, 'content/Fonts/NotoSansCJKsc-Bold.otf'),
    (3, ('big5', 'gb2312'), 3, 'content/Fonts/NotoSansTC-Bold.otf'),
    (0, ('shift_jis',), 7, 'content/Fonts/NotoSansJP-ExtraBold.otf'),
]
COMMON = (set(range(0x20, 0x7F)) | set(range(0xA0, 0x180)) | set(range(0x400, 0x460)) | set(range(0x2000, 0x2070))
          | set(range(0x3000, 0x3100)) | set(range(0xFF00, 0xFFF0))
          | {0x00D7, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x25A0, 0x25A1, 0x25B2, 0x25BC, 0x25CB, 0x25CF, 0x2605, 0x2606, 0x2661, 0x2665})


def charset(codecs):
    out = set()
    for codec in codecs:
        for c in range(0x80, 0x10000):
            try:
                chr(c).encode(codec)
                out.add(c)
            except (UnicodeEncodeError, ValueError):
                pass
    return out


def table_column(column):
    if not os.path.exists(TABLE):
        return set()
    out = set()
    for row in json.load(open(TABLE, encoding='utf-8')).values():
        if isinstance(row, list) and len(row) > column and isinstance(row[column], str):
            out |= {ord(c) for c in row[column]}
    return out


def main():
    collection = TTCollection(COLLECTION)
    for index, codecs, column, path in FACES:
        font = collection.fonts[index]
        opts = subset.Options()
        opts.layout_features = ['*']
        opts.name_IDs = ['*']
        opts.name_languages = ['*']
        opts.notdef_outline = True
        opts.hinting = False
        wanted = (charset(codecs) | COMMON | table_column(column)) & set(font.getBestCmap().keys())
        s = subset.Subsetter(opts)
        s.populate(unicodes=wanted)
        s.subset(font)
        font.save(path)
        print(path, len(wanted), 'characters')


if __name__ == '__main__':
    sys.exit(main())
