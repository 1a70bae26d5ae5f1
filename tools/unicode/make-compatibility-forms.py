#!/usr/bin/env python3
"""Writes the tables behind the server's compatibility form of a name, from the Unicode data of this Python.

    python3 tools/unicode/make-compatibility-forms.py > src/server/accounts/compatibility-forms.txt
"""
import unicodedata

HANGUL = range(0xAC00, 0xAC00 + 11172)  # worked out by rule, not listed


def main():
    print(f"# The compatibility forms of Unicode {unicodedata.unidata_version}, "
          "made by tools/unicode/make-compatibility-forms.py: do not edit.")
    print("# In hexadecimal. d: a code point and its full compatibility decomposition; c: a code point and its"
          " combining class, where that is not 0; p: two code points and what they compose into.")
    points = [p for p in range(0x110000) if not 0xD800 <= p <= 0xDFFF]
    for p in points:
        if p in HANGUL:
            continue
        decomposed = unicodedata.normalize("NFKD", chr(p))
        if decomposed != chr(p):
            print("d", " ".join(f"{ord(c):04X}" for c in chr(p) + decomposed))
    for p in points:
        if unicodedata.combining(chr(p)):
            print(f"c {p:04X} {unicodedata.combining(chr(p)):X}")
    for p in points:
        if p in HANGUL:
            continue
        mapping = unicodedata.decomposition(chr(p)).split()
        if len(mapping) == 2 and not mapping[0].startswith("<"):
            pair = "".join(chr(int(c, 16)) for c in mapping)
            if unicodedata.normalize("NFC", pair) == chr(p):
                print("p", mapping[0], mapping[1], f"{p:04X}")


main()
