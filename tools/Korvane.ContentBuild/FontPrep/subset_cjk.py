#!/usr/bin/python3
# Makes the three Chinese/Japanese font files under content/Fonts from the Noto Sans CJK Bold collection:
# one face each, cut to its language's standard character set (GB 2312, Big5, JIS X 0208) plus Latin,
# Cyrillic, punctuation and full-width forms. Needs fonttools (Debian: python3-fonttools) and the collection
# (Debian: fonts-noto-cjk). Run from the repository root; takes a few minutes.
import sys
from fontTools.ttLib import TTCollection
from fontTools import subset

COLLECTION = '/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc'
FACES = [  # (face index in the collection, character set codec, output file)
    (2, 'gb2312', 'content/Fonts/NotoSansCJKsc-Bold.otf'),
    (3, 'big5', 'content/Fonts/NotoSansTC-Bold.otf'),
    (0, 'shift_jis', 'content/Fonts/NotoSansJP-ExtraBold.otf'),
]
COMMON = (set(range(0x20, 0x7F)) | set(range(0xA0, 0x180)) | set(range(0x400, 0x460)) | set(range(0x2000, 0x2070))
          | set(range(0x3000, 0x3100)) | set(range(0xFF00, 0xFFF0))
          | {0x00D7, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x25A0, 0x25A1, 0x25B2, 0x25BC, 0x25CB, 0x25CF, 0x2605, 0x2606, 0x2661, 0x2665})


def charset(codec):
    out = set()
    for c in range(0x80, 0x10000):
        try:
            chr(c).encode(codec)
            out.add(c)
        except (UnicodeEncodeError, ValueError):
            pass
    return out


def main():
    collection = TTCollection(COLLECTION)
    for index, codec, path in FACES:
        font = collection.fonts[index]
        opts = subset.Options()
        opts.layout_features = ['*']
        opts.name_IDs = ['*']
        opts.name_languages = ['*']
        opts.notdef_outline = True
        opts.hinting = False
        wanted = (charset(codec) | COMMON) & set(font.getBestCmap().keys())
        s = subset.Subsetter(opts)
        s.populate(unicodes=wanted)
        s.subset(font)
        font.save(path)
        print(path, len(wanted), 'characters')


if __name__ == '__main__':
    sys.exit(main())
