#!/usr/bin/env python3
"""Writes the tables behind players' names from Unicode's own data files, all of one version:

- the server's key of a name (src/server/accounts/compatibility-forms.txt): canonical decompositions, combining
  classes, compositions, full case folding and each code point's caseless compatibility form (NFKC_Casefold);
- the characters that a name may not hold, in the game and the server alike (src/protocol/backend/refused-in-names.txt);
- the combining marks, which cannot begin a visible character of a name (src/protocol/backend/combining-marks.txt).

    python3 tools/unicode/make-name-tables.py [/usr/share/unicode]

Debian's package unicode-data puts the files in /usr/share/unicode.
"""
import os
import re
import sys

HANGUL = range(0xAC00, 0xAC00 + 11172)  # worked out by rule, not listed

# They draw nothing, yet are letters, marks and symbols as Unicode has them: the Hangul fillers (default-ignorable
# too), the braille blank, the Egyptian full and half blanks, the Khitan filler and the musical null notehead.
BLANKS = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800, 0x13441, 0x13442, 0x16FE4, 0x1D159]

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")


def lines(folder, name):
    with open(os.path.join(folder, name), encoding="utf-8") as file:
        for line in file:
            fields = [field.strip() for field in line.split("#", 1)[0].split(";")]
            if len(fields) > 1:
                yield fields


def points(text):
    first, _, last = text.partition("..")
    return range(int(first, 16), int(last or first, 16) + 1)


def version(folder):
    with open(os.path.join(folder, "DerivedCoreProperties.txt"), encoding="utf-8") as file:
        return re.search(r"-(\d+\.\d+\.\d+)\.txt", file.readline()).group(1)


def property_ranges(folder, name, wanted):
    return sorted(p for fields in lines(folder, name) if fields[1] == wanted for p in points(fields[0]))


def read_character_data(folder):
    assigned, unseen, marks, classes, mappings = set(), [], [], {}, {}
    first = None
    for fields in lines(folder, "UnicodeData.txt"):
        point, label = int(fields[0], 16), fields[1]
        if label.endswith(", First>"):
            first = point
            continue
        if label.endswith(", Last>"):
            assigned.update(range(first, point + 1))
            if fields[2] == "Co":
                unseen.extend(range(first, point + 1))
            continue
        assigned.add(point)
        # Controls, formats, private use and every space but the plain one: a reader sees none of them, cannot count
        # them, or sees what only some font makes of them.
        if fields[2] in ("Cc", "Cf", "Co", "Zl", "Zp") or (fields[2] == "Zs" and point != 0x20):
            unseen.append(point)
        if fields[2] in ("Mn", "Mc", "Me"):
            marks.append(point)
        if int(fields[3]):
            classes[point] = int(fields[3])
        if fields[5]:
            parts = fields[5].split()
            mappings[point] = (parts[0].startswith("<"), [int(part, 16) for part in parts if not part.startswith("<")])
    return assigned, unseen, marks, classes, mappings


def full_decomposition(point, mappings, classes):
    """The canonical decomposition, done again on each part until none is left."""
    if point not in mappings or mappings[point][0]:
        return [point]
    letters = [letter for part in mappings[point][1] for letter in full_decomposition(part, mappings, classes)]
    # Marks in order of class, those of one class as they came.
    for i in range(1, len(letters)):
        j = i
        while j > 0 and classes.get(letters[j], 0) and classes.get(letters[j - 1], 0) > classes[letters[j]]:
            letters[j - 1], letters[j] = letters[j], letters[j - 1]
            j -= 1
    return letters


def merged(values):
    ranges = []
    for value in sorted(set(values)):
        if ranges and ranges[-1][1] == value - 1:
            ranges[-1][1] = value
        else:
            ranges.append([value, value])
    return ranges


def write(path, text):
    with open(os.path.join(ROOT, path), "w", encoding="utf-8", newline="\n") as file:
        file.write(text)


def main():
    folder = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/unicode"
    unicode_version = version(folder)
    assigned, unseen, marks, classes, mappings = read_character_data(folder)
    excluded = set(property_ranges(folder, "DerivedNormalizationProps.txt", "Full_Composition_Exclusion"))
    ignorable = property_ranges(folder, "DerivedCoreProperties.txt", "Default_Ignorable_Code_Point")
    noncharacters = property_ranges(folder, "PropList.txt", "Noncharacter_Code_Point")
    folds = {int(fields[0], 16): [int(part, 16) for part in fields[2].split()]
             for fields in lines(folder, "CaseFolding.txt") if fields[1] in ("C", "F")}
    caseless = {p: [int(part, 16) for part in fields[2].split()]
                for fields in lines(folder, "DerivedNormalizationProps.txt") if fields[1] == "NFKC_CF"
                for p in points(fields[0])}

    out = [f"# The canonical forms, case folding and caseless compatibility forms of Unicode {unicode_version}, "
           "made by tools/unicode/make-name-tables.py: do not edit.",
           "# In hexadecimal. n: a code point and its full canonical decomposition; c: a code point and its"
           " combining class, where that is not 0; p: two code points and what they compose into; f: a code point and"
           " its full case folding; k: a code point and its caseless compatibility form (NFKC_Casefold), where that is"
           " neither itself nor empty; i: the first and last of a run of code points whose caseless compatibility form"
           " is empty."]
    for p in sorted(mappings):
        if p not in HANGUL and not mappings[p][0]:
            out.append("n " + " ".join(f"{c:04X}" for c in [p] + full_decomposition(p, mappings, classes)))
    out += [f"c {p:04X} {classes[p]:X}" for p in sorted(classes)]
    for p in sorted(mappings):
        is_compatibility, parts = mappings[p]
        if not is_compatibility and len(parts) == 2 and p not in excluded and p not in HANGUL:
            out.append(f"p {parts[0]:04X} {parts[1]:04X} {p:04X}")
    out += ["f " + " ".join(f"{c:04X}" for c in [p] + folds[p]) for p in sorted(folds)]
    out += ["k " + " ".join(f"{c:04X}" for c in [p] + caseless[p]) for p in sorted(caseless) if caseless[p]]
    out += [f"i {first:04X} {last:04X}" for first, last in merged(p for p in caseless if not caseless[p])]
    write("src/server/accounts/compatibility-forms.txt", "\n".join(out) + "\n")

    unassigned = [p for p in range(0x110000) if p not in assigned]
    refused = merged(unseen + ignorable + noncharacters + unassigned + BLANKS)
    out = [f"# The code points that a name may not hold, in Unicode {unicode_version}: controls, formats, private use, spaces but"
           " the plain one, default-ignorable, noncharacters, unassigned, and the blanks that draw nothing."
           " Made by tools/unicode/make-name-tables.py: do not edit.",
           "# In hexadecimal, the first and last of each run."]
    out += [f"{first:04X} {last:04X}" for first, last in refused]
    write("src/protocol/backend/refused-in-names.txt", "\n".join(out) + "\n")

    out = [f"# The combining marks of Unicode {unicode_version} (General_Category M: Mn, Mc and Me), which draw on the"
           " character before them. Made by tools/unicode/make-name-tables.py: do not edit.",
           "# In hexadecimal, the first and last of each run."]
    out += [f"{first:04X} {last:04X}" for first, last in merged(marks)]
    write("src/protocol/backend/combining-marks.txt", "\n".join(out) + "\n")


main()
