#!/usr/bin/env python3
"""Writes the catalogue's authoring arrays (content/authoring/<Category>.json) and the look sheet
(content/looks.json) from the looks in looks.py. Deterministic: the same sources give the same
bytes. Run from the repository root:  python3 tools/CatalogueAuthoring/make_catalogue.py
Then import them into the tables:       dotnet run --project tools/DataConvert -- import all
"""
import json, os, re, sys, zlib
sys.path.insert(0, os.path.dirname(__file__))
from looks import LOOKS, M, S, U, A, SU, SP, H, B

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
THEMES = [M, S, U, A, SU, SP, H, B]           # ThemePool order
KEYS = {M: "Modern", S: "school", U: "universe", A: "Ancient", SU: "summer", SP: "Sport", H: "Holiday", B: "Beach"}

# Ordinary fit of an item for the other themes, by its main theme (0 = plainly out of place).
AFF = {
    M:  {S: 2, U: 1, A: 0, SU: 1, SP: 1, H: 1, B: 1},
    S:  {M: 2, U: 1, A: 0, SU: 1, SP: 1, H: 1, B: 0},
    U:  {M: 2, S: 1, A: 1, SU: 1, SP: 1, H: 1, B: 0},
    A:  {M: 1, S: 0, U: 1, SU: 1, SP: 0, H: 2, B: 0},
    SU: {M: 1, S: 1, U: 0, A: 1, SP: 1, H: 1, B: 2},
    SP: {M: 1, S: 2, U: 1, A: 0, SU: 2, H: 0, B: 1},
    H:  {M: 1, S: 1, U: 1, A: 1, SU: 0, SP: 0, B: 0},
    B:  {M: 0, S: 0, U: 0, A: 0, SU: 2, SP: 1, H: 0},
}
FLAG_ZERO = {"swim": {M, S, U, A, H}, "winter": {SU, B}}

# Category: (enum file, id block, COIN price range)
CATS = {
    "Hat": ("HatType", 1, (50, 250)), "Skirt": ("SkirtType", 7, (60, 350)), "Shirt": ("ShirtType", 9, (60, 400)),
    "Shoe": ("ShoeType", 3, (50, 300)), "Emotion": ("EmotionType", 6, (50, 150)), "Hair": ("HairType", 2, (80, 300)),
    "FullDress": ("FullDressType", 10, (200, 600)), "Glass": ("GlassType", 4, (50, 200)), "Bag": ("BagType", 8, (60, 350)),
    "Wing": ("WingType", 11, (250, 600)), "Neck": ("NeckType", 5, (50, 250)),
}
# Items granted by the daily and online rewards: Event items.
REWARDS = {308, 421, 734, 311, 702, 121, 422, 705, 739, 938, 116, 1115, 525, 1019, 903, 807,
           526, 712, 815, 122, 423, 1009, 748, 909, 1106, 540, 424, 304, 1118, 714, 905, 946, 539}
NO_FREE_RULE = {"Hair", "Wing"}
PATTERN = ["FREE", "COIN", "ADS", "COIN", "COIN", "FREE", "ADS", "COIN"]


def enum_names(enum):
    text = open(os.path.join(ROOT, "src", "Game", "Wardrobe", enum + ".cs")).read()
    pairs = [(int(v), n) for n, v in re.findall(r"^\s+(\w+) = (\d+),", text, re.M)]
    assert [v for v, _ in pairs] == list(range(len(pairs)))
    return [n for _, n in pairs]


def family(name):
    return name.rstrip("0123456789")


def group_of(cat, fam):
    if cat == "Hat":
        return {"HeadPhone": "Headphone", "Hat": "Mu"}.get(fam, "No")
    if cat == "Neck":
        return {"Necklace": "Necklace", "Scarf": "Scarf"}[fam]
    return cat


def h(text):
    return zlib.crc32(text.encode())


def scores(cat, name, fits, flags):
    dress = cat == "FullDress"
    k = h(cat + name)
    out = {}
    for t in THEMES:
        if t in fits:
            main = t == fits[0]
            out[t] = (8 + k % 5 if main else 8 + (k >> 3) % 3) if dress else (3 + k % 3 if main else 3 + (k >> 3) % 2)
            continue
        aff = max(AFF[f][t] for f in fits)
        zero = any(t in FLAG_ZERO[f] for f in flags.split() if f)
        if zero:
            out[t] = 0
        elif dress:
            out[t] = [1, 2 + (k >> 5) % 3, 5 + (k >> 5) % 3][aff]
        elif cat in ("Emotion", "Hair"):
            out[t] = max(aff, 1)
        else:
            out[t] = aff
    return out


def build():
    items = {}       # cat -> list of dict(name, value, id, group, fits, look, flags, scores, currency, cost)
    for cat, (enum, block, _) in CATS.items():
        names = enum_names(enum)
        seen = {}
        rows = []
        for value, name in enumerate(names):
            if value == 0:
                rows.append(dict(name=name, value=0, id=block * 100, group=None, fits=[], look="nothing worn",
                                 flags="", scores={t: 0 for t in THEMES}, currency="FREE", cost=0))
                continue
            fam = family(name)
            looks = LOOKS[(cat, fam)]
            i = seen.get(fam, 0)
            seen[fam] = i + 1
            fits, words, flags = looks[i % len(looks)]
            variant = i // len(looks)
            rows.append(dict(name=name, value=value, id=block * 100 + value, group=group_of(cat, fam), fits=fits,
                             look=words, variant=variant, flags=flags, scores=scores(cat, name, fits, flags),
                             currency=None, cost=0))
        items[cat] = rows
    assign_currencies(items)
    return items


def assign_currencies(items):
    for cat, rows in items.items():
        lo, hi = CATS[cat][2]
        groups = {}
        for r in rows[1:]:
            groups.setdefault(r["group"], []).append(r)
        for g, members in groups.items():
            for j, r in enumerate(members):
                r["currency"] = "Event" if r["id"] in REWARDS else PATTERN[j % len(PATTERN)]
            if not any(r["currency"] == "Event" for r in members):
                members[-1]["currency"] = "Event"
            # A free item that fits every theme, where the shelves rely on one.
            if cat not in NO_FREE_RULE:
                for t in THEMES:
                    if any(r["currency"] == "FREE" and r["scores"][t] > 0 for r in members):
                        continue
                    cand = [r for r in members if r["currency"] == "COIN" and r["fits"] and r["fits"][0] == t] or \
                           [r for r in members if r["currency"] == "COIN" and r["scores"][t] > 0]
                    cand[0]["currency"] = "FREE"
            coins = [r for r in members if r["currency"] == "COIN"]
            for n, r in enumerate(coins):
                k = h("price" + cat + r["name"])
                quality = (r["scores"][r["fits"][0]] - (8 if cat == "FullDress" else 3)) / (4 if cat == "FullDress" else 2)
                raw = lo + (hi - lo) * (0.6 * quality + 0.4 * ((k % 1000) / 999))
                r["cost"] = int(round(raw / 10.0)) * 10
            if coins and lo <= 100:
                min(coins, key=lambda r: (r["cost"], r["value"]))["cost"] = 50


SMALL_WORDS = {"a", "an", "and", "of", "on", "with", "the", "in", "for", "to"}
REPEATS = ["", " II", " III", " IV", " V", " VI"]


def title(look, variant):
    """The name a person reads: the look's words up to its first detail (" with ...", " on a ...",
    ", ..."), in title case, and the repeat's numeral ("Navy Beret II"), so names stay distinct."""
    words = look
    for cut in [" with ", " on a ", " in a ", " and a ", ", "]:
        i = words.find(cut)
        if i > 0:
            words = words[:i]
    out = []
    for k, w in enumerate(words.split()):
        out.append("-".join(p if (p in SMALL_WORDS and k > 0) else p[:1].upper() + p[1:] for p in w.split("-")))
    return " ".join(out) + REPEATS[variant]


def write(items):
    os.makedirs(os.path.join(ROOT, "content", "authoring"), exist_ok=True)
    for cat, rows in items.items():
        lines = []
        for r in rows:
            row = {"name": r["name"], "currency": r["currency"], "cost": r["cost"]}
            for t in THEMES:
                row[KEYS[t]] = r["scores"][t]
            lines.append("  " + json.dumps(row, separators=(", ", ": ")))
        with open(os.path.join(ROOT, "content", "authoring", cat + ".json"), "w", newline="\n") as f:
            f.write("[\n" + ",\n".join(lines) + "\n]\n")
    sheet = {}
    for cat, rows in items.items():
        sheet[cat] = [{"name": r["name"], "itemId": r["id"], "themes": r["fits"], "look": r["look"],
                       "title": title(r["look"], r.get("variant", 0)), "variant": r.get("variant", 0), "flags": r["flags"]}
                      for r in rows[1:]]
    with open(os.path.join(ROOT, "content", "looks.json"), "w", newline="\n") as f:
        f.write("{\n" + ",\n".join(
            "  " + json.dumps(cat) + ": [\n" + ",\n".join("    " + json.dumps(e) for e in entries) + "\n  ]"
            for cat, entries in sheet.items()) + "\n}\n")


STOCK = {"Skirt": 10, "Shoe": 10, "Shirt": 10, "Headphone": 5, "Mu": 5, "No": 5, "Hair": 19, "Emotion": 19,
         "FullDress": 20, "Bag": 10, "Wing": 8, "Glass": 5, "Necklace": 5, "Scarf": 5}


def report(items):
    ok = True
    for cat, rows in items.items():
        groups = {}
        for r in rows[1:]:
            if cat == "Hair" and r["name"] == "Hair2":
                continue
            groups.setdefault(r["group"], []).append(r)
        for g, members in groups.items():
            cur = sorted({r["currency"] for r in members})
            for t in THEMES:
                fit = [r for r in members if r["currency"] != "Event" and r["scores"][t] > 0]
                good = [r for r in fit if r["scores"][t] >= (8 if cat == "FullDress" else 3)]
                free = [r for r in fit if r["currency"] == "FREE"]
                if len(fit) < STOCK[g] or (not free and cat not in NO_FREE_RULE) or not good:
                    ok = False
                    print(f"{g:10} {t:9} fitting {len(fit):2}/{STOCK[g]} free {len(free)} good {len(good)}")
            if cur != ["ADS", "COIN", "Event", "FREE"]:
                ok = False
                print(g, "currencies", cur)
    print("all rules hold" if ok else "RULES BROKEN")
    return ok


if __name__ == "__main__":
    items = build()
    if report(items) or "--force" in sys.argv:
        write(items)
