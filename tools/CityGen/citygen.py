#!/usr/bin/env python3
"""Writes the sixteen city layouts, src/Voxbury.Game/world/cities/city1.txt ... city16.txt.

This script is the source of the layouts: change a city here and rerun it, never edit the written files by hand.
It is deterministic (no clock, no random module: every variation comes from a hash of the cell), so running it
again gives the same files, and --check (which the test suite runs) fails when a file differs from what it writes.

    python3 tools/CityGen/citygen.py            # all cities
    python3 tools/CityGen/citygen.py 5 7        # some of them
    python3 tools/CityGen/citygen.py --show 5   # print the map instead of writing it
    python3 tools/CityGen/citygen.py --check    # exit 1, naming each file that differs from what would be written

Small towns are drawn by hand below. Larger ones grow on a lattice of blocks, two cells deep so that every lot
faces a road, outwards from the city hall; blocks are taken in order of distance (with a little noise for a
ragged edge) until the normal lots hold exactly the population goal. Roads ring the blocks, main streets run
out of town, rivers get bridges, and the big special lots find a free square beside a road (the port one beside
water). Parks, scenery and the boat route come last; the map's origin is chosen so that the lots' middle lies
where the start camera looks.
"""

import heapq
import math
import os
import sys

CELL = 32
HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.normpath(os.path.join(HERE, "..", "..", "src", "Voxbury.Game", "world", "cities"))

NAMES = ["Cactus Town", "Peanut Park", "Greenville", "Dusty Plains", "Palm Island", "Empire City", "River Ridge", "Voxbury",
         "Moon Base Alpha", "Outpost Eden", "Angel Dome", "Twin City", "Boulder Basin", "Megadome", "Tranquility Place",
         "Apollo City"]
GOALS = [4000, 10000, 30000, 69000, 138000, 276000, 544000, 1110000,
         4000, 10000, 32000, 68000, 140000, 285000, 548000, 1110000]
CAMERAS = {1: (-262, 277, -264, 130), 2: (-283, 244, -276, 192), 3: (-287, 227, -286, 267), 4: (-315, 285, -211, 267),
           5: (-261, 165, -362, 284), 6: (-295, 118, -365, 333), 7: (-464, 131, -186, 277), 8: (-24, 332, -423, 327),
           9: (-262, 277, -264, 130)}
FWD = (math.cos(math.radians(30)) * math.sin(math.radians(45)), -0.5, math.cos(math.radians(30)) * math.cos(math.radians(45)))

ROAD, BRIDGE, WATER = "#", "=", "~"
SMALL, LARGE, LARGE_FILL = "o", "L", "l"
BANK, HALL, PARKING = "$", "H", "K"
SQUARES = {"power": ("P", "p"), "airport": ("A", "a"), "port": ("W", "w")}
ROUTE = "0123456789"
SCENERY = {"t": "tree_round", "^": "tree_pine", "y": "tree_palm", "c": "cactus", "b": "bush", "r": "rock", "f": "flowers",
           "i": "lamp", "m": "moon_rock", "x": "crater", "d": "dome_small", "D": "dome_large", "!": "antenna", "h": "habitat",
           "g": "greenhouse", "B": "boulder", "R": "ridge", "I": "ice_blocks", "n": "lander", "s": "solar_field",
           "u": "tree_autumn", "k": "tree_blossom"}
DOME_RADII = [320, 480, 640, 800]
LOTS = set(SMALL + LARGE + LARGE_FILL + BANK + HALL + PARKING + "".join(a + b for a, b in SQUARES.values()))


def camera(city):
    return CAMERAS[min(city, 9)]


def ground_point(city):
    x, y, z, _ = camera(city)
    t = y / -FWD[1]
    return x + FWD[0] * t, z + FWD[2] * t


def h32(*vals):
    h = 2166136261
    for v in vals:
        h = ((h ^ (v & 0xFFFFFFFF)) * 16777619) & 0xFFFFFFFF
        h ^= h >> 13
        h = (h * 0x5BD1E995) & 0xFFFFFFFF
        h ^= h >> 15
    return h


def rnd(*vals):
    return h32(*vals) / 4294967296.0


def noise(x, y, scale, seed):
    """Smooth value noise in [0, 1)."""
    fx, fy = x / scale, y / scale
    ix, iy = math.floor(fx), math.floor(fy)
    tx, ty = fx - ix, fy - iy
    tx, ty = tx * tx * (3 - 2 * tx), ty * ty * (3 - 2 * ty)
    a, b = rnd(ix, iy, seed), rnd(ix + 1, iy, seed)
    c, d = rnd(ix, iy + 1, seed), rnd(ix + 1, iy + 1, seed)
    return (a + (b - a) * tx) * (1 - ty) + (c + (d - c) * tx) * ty


def pick(weights, u):
    total = sum(w for _, w in weights)
    u *= total
    for ch, w in weights:
        if u < w:
            return ch
        u -= w
    return weights[-1][0]


class Map:
    def __init__(self, w, h, fill):
        self.w, self.h = w, h
        self.g = [[fill] * w for _ in range(h)]

    @classmethod
    def from_rows(cls, rows):
        m = cls(len(rows[0]), len(rows), ".")
        m.g = [list(r) for r in rows]
        return m

    def inside(self, c, r):
        return 0 <= c < self.w and 0 <= r < self.h

    def get(self, c, r):
        return self.g[r][c] if self.inside(c, r) else None

    def set(self, c, r, ch):
        if self.inside(c, r):
            self.g[r][c] = ch

    def cells(self):
        for r in range(self.h):
            for c in range(self.w):
                yield c, r

    def is_road(self, c, r):
        return self.get(c, r) in (ROAD, BRIDGE)

    def crop(self, c0, r0, c1, r1):
        m = Map(c1 - c0, r1 - r0, ".")
        m.g = [row[c0:c1] for row in self.g[r0:r1]]
        return m


class Style:
    """What a city is made of: its grounds (char -> ground kind), scenery palettes and light."""

    def __init__(self, ground, grounds, park, nature, sun, sun_color, route_ground="water", palms=False, outskirts=(), moon=False,
                 scenery_on=None):
        self.ground = ground
        self.scenery_on = scenery_on or {}
        self.moon = moon
        self.outskirts = outskirts
        self.palms = palms
        self.grounds = grounds
        self.park = park
        self.nature = nature
        self.sun = sun
        self.sun_color = sun_color
        self.route_ground = route_ground

    def scenery_ground(self, ch):
        """Palm trees stand on sand, what scenery_on names on its own ground; everything else on the city's ground."""
        if ch == "y" and self.palms:
            return "sand"
        return self.scenery_on.get(ch, self.ground)


DESERT = Style("sand", {".": "sand", ":": "dirt"}, park=[("c", 3), ("b", 3), ("r", 1), ("f", 1), ("i", 1), (".", 2)],
               nature=[("c", 5), ("r", 3), ("b", 2)], sun=(50, -30, 0), sun_color=(255, 236, 204))
PARK = Style("grass", {".": "grass", ":": "dirt"}, park=[("t", 5), ("b", 3), ("f", 3), ("i", 1), (".", 2)],
             nature=[("t", 5), ("^", 2), ("b", 3), ("f", 1)], sun=(50, -30, 0), sun_color=(255, 246, 228))
VALLEY = Style("grass", {".": "grass", ":": "dirt"}, park=[("t", 5), ("b", 2), ("f", 3), ("i", 1), (".", 2)],
               nature=[("^", 6), ("t", 3), ("b", 2), ("r", 1)], sun=(45, -40, 0), sun_color=(255, 244, 222))
DUSTY = Style("dirt", {".": "dirt", ",": "sand"}, park=[("b", 3), ("t", 2), ("r", 1), ("f", 1), ("i", 1), (".", 3)],
              nature=[("r", 3), ("b", 3), ("c", 2)], sun=(55, -20, 0), sun_color=(255, 230, 190))
ISLAND = Style("grass", {".": "grass", ",": "sand"}, palms=True, park=[("t", 4), ("b", 3), ("f", 3), ("i", 1), (".", 2)],
               nature=[("t", 4), ("b", 3), ("f", 1)], sun=(50, -35, 0), sun_color=(255, 248, 232))
# The metropolis: a paved downtown with trees in planters and lamps, lawns only out past it, a golden evening light.
METRO = Style("paving", {".": "paving", ":": "grass", ",": "sand"}, palms=True, park=[("t", 4), ("i", 4), ("f", 2), (".", 1)],
              nature=[("i", 1), ("t", 4), ("b", 2)], sun=(50, -30, 0), sun_color=(255, 228, 196),
              scenery_on={"t": "grass", "b": "grass"})
# The capital: lush lawns under cherry blossom.
CAPITAL = Style("grass", {".": "grass", ",": "sand"}, palms=True, park=[("k", 5), ("t", 2), ("f", 3), ("i", 2), (".", 1)],
                nature=[("k", 3), ("t", 4), ("b", 3), ("f", 1)], sun=(50, -30, 0), sun_color=(255, 248, 240))
# The river town in autumn, rock ridges and pines above it.
RIDGE = Style("grass", {".": "grass", ":": "dirt"}, park=[("u", 5), ("b", 2), ("f", 2), ("i", 2), (".", 1)],
              nature=[("u", 5), ("^", 4), ("r", 2), ("b", 1)], sun=(40, -50, 0), sun_color=(255, 232, 200))


def moon_style(ground, patches, park, nature, sun_color, outskirts):
    """A colony's soil (with its patch soils on ':' and ','), its scenery and its light; rovers drive on the soil."""
    grounds = {".": ground}
    grounds.update(patches)
    return Style(ground, grounds, park=park, nature=nature, sun=(35, -60, 0), sun_color=sun_color, route_ground=ground,
                 outskirts=outskirts, moon=True)


# Each colony has its own soil, light and scenery, so that one look at a screenshot tells which it is.
ALPHA = moon_style("regolith", {":": "mare", ",": "highland"}, park=[("d", 3), ("i", 2), ("!", 1), ("s", 1), (".", 2)],
                   nature=[("x", 5), ("m", 4), ("r", 1)], sun_color=(236, 240, 255), outskirts=[("d", 3), ("h", 2), ("!", 1), ("D", 1)])
EDEN = moon_style("dust", {":": "regolith"}, park=[("g", 5), ("d", 2), ("i", 1), (".", 1)],
                  nature=[("x", 3), ("m", 3), ("g", 1)], sun_color=(255, 238, 214), outskirts=[("g", 4), ("d", 2), ("h", 1)])
ANGEL = moon_style("highland", {":": "ash", ",": "regolith"}, park=[("g", 2), ("d", 2), ("i", 2), ("!", 1), (".", 2)],
                   nature=[("x", 5), ("m", 2)], sun_color=(255, 255, 255), outskirts=[("s", 3), ("!", 2), ("h", 1)])
TWIN = moon_style("ash", {":": "mare", ",": "highland"}, park=[("d", 3), ("g", 2), ("i", 2), (".", 2)],
                  nature=[("x", 4), ("m", 4)], sun_color=(226, 234, 255), outskirts=[("h", 3), ("d", 2), ("!", 1)])
BOULDER = moon_style("rust", {":": "dust"}, park=[("B", 2), ("d", 2), ("i", 2), (".", 2)],
                     nature=[("B", 6), ("m", 4), ("x", 1)], sun_color=(255, 222, 190), outskirts=[("B", 3), ("h", 2), ("!", 1)])
MEGA = moon_style("ice", {":": "highland", ",": "ash"}, park=[("g", 3), ("I", 2), ("i", 2), (".", 2)],
                  nature=[("I", 5), ("x", 2), ("m", 1)], sun_color=(214, 232, 255), outskirts=[("I", 3), ("d", 2), ("h", 1)])
CALM = moon_style("mare", {":": "ash"}, park=[("d", 2), ("i", 2), ("n", 1), (".", 4)],
                  nature=[("x", 3), ("n", 1), ("m", 1)], sun_color=(244, 244, 255), outskirts=[("n", 2), ("!", 1), ("d", 1)])
APOLLO = moon_style("ochre", {":": "regolith", ",": "rust"}, park=[("s", 3), ("d", 2), ("i", 2), (".", 2)],
                    nature=[("m", 4), ("x", 3), ("s", 1)], sun_color=(255, 234, 186), outskirts=[("s", 4), ("h", 2), ("D", 1)])


# ---------------------------------------------------------------------------------------------------------------------
# Hand-drawn small towns. The rows read like the map: north at the top.

CITY1 = [
    "r...c.......c...",
    "........c.......",
    ".c.....r......r.",
    "....o.H.o.o.....",
    "################",
    "......$.o.K..c..",
    "..c.............",
    "......r.......c.",
    "...........c....",
]

CITY2 = [
    "t..t....^...t...t.",
    "..b....t..f..b..^.",
    ".t.........b.....t",
    ".....oo.oo........",
    "..f..#####....^...",
    ".t...#f~t#.....b..",
    ".....#H$K#..t.....",
    "##################",
    "..o.oo.o.oo..Pppp.",
    ".b...........pppp.",
    "...t..f..b...pppp.",
    "t...^..t.....pppp.",
]

CITY9 = [
    "x...m.......x...",
    "...h....!.......",
    ".m.....x......m.",
    "....o.H.o.o.....",
    "################",
    "......$.o.KPppp.",
    "..d........pppp.",
    "......m....pppp.",
    "...x.......pppp.",
]

CITY10 = [
    "x..m....x...m...x.",
    "..h....d..g..g..m.",
    ".m.........x.....h",
    ".....oo.oo........",
    "..x..#####....m...",
    ".m...#gdg#.....x..",
    ".....#H$K#..!.....",
    "##################",
    "..o.oo.o.oo..Pppp.",
    ".x...........pppp.",
    "...m..d..x...pppp.",
    "m...x..m.....pppp.",
]


def hand_drawn(city, rows, style, theme, terrain=None):
    m = Map.from_rows(rows)
    if terrain:
        terrain(m)
    return finish(city, m, style, theme, margin=64)


# ---------------------------------------------------------------------------------------------------------------------
# Lattice towns.

class Plan:
    def __init__(self, city, style, theme, w, h, bw, aspect=(1.0, 1.0), ragged=0.35, park_rate=0.08, central_park=True,
                 large_frac=0.4, mains=("W", "E"), bridges=False, squares=(), terrain=None, route=None, seeds=None,
                 margin_cells=7, nature_density=0.22, pad=(0, 0, 0, 0), decorate=None, domes=None):
        self.city, self.style, self.theme = city, style, theme
        self.w, self.h, self.bw = w, h, bw
        self.aspect, self.ragged = aspect, ragged
        self.park_rate, self.central_park, self.large_frac = park_rate, central_park, large_frac
        self.mains, self.bridges, self.squares = mains, bridges, squares
        self.terrain, self.route, self.seeds = terrain, route, seeds
        self.margin_cells, self.nature_density, self.pad = margin_cells, nature_density, pad
        self.decorate, self.domes = decorate, domes


def lattice_city(p):
    city = p.city
    m = Map(p.w, p.h, ".")
    if p.terrain:
        p.terrain(m)
    px, py = p.bw + 1, 3
    cx, cy = p.w // 2, p.h // 2
    c0, r0 = cx - px // 2, cy - 1

    def interior(i, j):
        return [(c0 + i * px + 1 + dc, r0 + j * py + 1 + dr) for dr in range(2) for dc in range(p.bw)]

    def ring(i, j):
        cells = []
        for dc in range(px + 1):
            cells += [(c0 + i * px + dc, r0 + j * py), (c0 + i * px + dc, r0 + (j + 1) * py)]
        for dr in range(1, py):
            cells += [(c0 + i * px, r0 + j * py + dr), (c0 + (i + 1) * px, r0 + j * py + dr)]
        return cells

    def eligible(i, j):
        return all(m.inside(c, r) and 2 <= c < m.w - 2 and 2 <= r < m.h - 2 and m.get(c, r) in p.style.grounds
                   for c, r in ring(i, j) + interior(i, j))

    seeds = p.seeds or [(cx, cy)]
    seed_blocks = [((sc - c0 - 1) // px, (sr - r0 - 1) // py) for sc, sr in seeds]

    # The start view is long along the south-west to north-east diagonal, so towns grow along it:
    # aspect is the town's reach along that diagonal against its reach across it.
    def score(i, j):
        bc, br = c0 + i * px + px / 2, r0 + j * py + py / 2
        d = min(math.hypot((bc - sc - br + sr) / math.sqrt(2) / p.aspect[0], (bc - sc + br - sr) / math.sqrt(2) / p.aspect[1])
                for sc, sr in seeds)
        return d + p.ragged * 8 * (noise(i, j, 2.5, city) - 0.5)

    goal_cells = GOALS[city - 1] // 1000
    order, parks, active = [], set(), set()
    heap = [(score(i, j), i, j) for i, j in seed_blocks]
    heapq.heapify(heap)
    seen = set(seed_blocks)
    capacity = -3  # bank, city hall and parking take three cells of the first block
    while heap and capacity < goal_cells:
        _, i, j = heapq.heappop(heap)
        if not eligible(i, j):
            continue
        rank = len(order)
        is_park = (p.central_park and rank == 2) or (rank > 4 and rnd(i, j, city, 11) < p.park_rate)
        order.append((i, j))
        active.add((i, j))
        if is_park:
            parks.add((i, j))
        else:
            capacity += 2 * p.bw
        for ni, nj in ((i + 1, j), (i - 1, j), (i, j + 1), (i, j - 1)):
            if (ni, nj) not in seen:
                seen.add((ni, nj))
                heapq.heappush(heap, (score(ni, nj), ni, nj))
    if capacity < goal_cells:
        raise SystemExit(f"city {city}: the land holds only {capacity} lot cells of {goal_cells}")

    for i, j in order:
        for c, r in ring(i, j):
            m.set(c, r, ROAD)

    # Crop to the town and its surroundings.
    cs = [c for i, j in order for c, _ in ring(i, j)]
    rs = [r for i, j in order for _, r in ring(i, j)]
    mc = p.margin_cells
    pl, pt, pr, pb = p.pad
    box = (max(0, min(cs) - mc - pl), max(0, min(rs) - mc - pt), min(m.w, max(cs) + mc + 1 + pr), min(m.h, max(rs) + mc + 1 + pb))

    if p.bridges:
        bridge_rows(m, box, r0, py)
    main_row = r0 + (seed_blocks[0][1] + 1) * py
    main_col = c0 + seed_blocks[0][0] * px
    for d in p.mains:
        main_street(m, box, main_row, main_col, d, p.bridges)
    if p.seeds and len(p.seeds) > 1:
        join_districts(m, main_row)

    centre = seeds[0]
    town = (min(cs), min(rs), max(cs), max(rs))
    for kind, angle in p.squares:
        # A rover base stands out on the plain beside a main street, where the rovers drive round the town.
        place_square(m, box, kind, angle, centre, p.style, outside=town if kind == "port" and p.style.route_ground != "water" else None)

    # Bank and city hall face the main street from the first block; the parking garage is behind them.
    first = interior(*order[0])
    bottom = [cell for cell in first if cell[1] == r0 + seed_blocks[0][1] * py + 2]
    top = [cell for cell in first if cell[1] == r0 + seed_blocks[0][1] * py + 1]
    mid = len(bottom) // 2
    reserved = {bottom[mid - 1]: BANK, bottom[mid]: HALL, top[mid]: PARKING}
    for (c, r), ch in reserved.items():
        m.set(c, r, ch)

    # Large lots fill whole blocks, picked by hash until they hold about large_frac of the population.
    lot_blocks = [b for b in order if b not in parks]
    large_blocks, large_cells = set(), 0
    for b in sorted(lot_blocks[1:], key=lambda b: rnd(b[0], b[1], city, 5)):
        if large_cells >= p.large_frac * goal_cells:
            break
        large_blocks.add(b)
        large_cells += 2 * p.bw

    remaining = goal_cells
    leftovers = []
    for i, j in order:
        cells = interior(i, j)
        if (i, j) in parks:
            leftovers += cells
            continue
        large = (i, j) in large_blocks
        for k in range(p.bw // 2):
            chunk = [cells[2 * k], cells[2 * k + 1], cells[p.bw + 2 * k], cells[p.bw + 2 * k + 1]]
            free = [cell for cell in chunk if cell not in reserved]
            if len(free) == 4 and remaining >= 4:
                if large:
                    for n, (c, r) in enumerate(chunk):
                        m.set(c, r, LARGE if n == 0 else LARGE_FILL)
                else:
                    for c, r in chunk:
                        m.set(c, r, SMALL)
                remaining -= 4
                continue
            for c, r in free:
                if remaining > 0:
                    m.set(c, r, SMALL)
                    remaining -= 1
                else:
                    leftovers.append((c, r))
    assert remaining == 0

    central = set(interior(*order[2])) if p.central_park and len(order) > 2 else set()
    for c, r in leftovers:
        u = rnd(c, r, city, 21)
        if (c, r) in central and p.bw >= 6 and abs(c - (c0 + order[2][0] * px + px / 2)) < 1:
            m.set(c, r, WATER if not p.style.moon else "D")
        else:
            m.set(c, r, pick(p.style.park, u))

    m = m.crop(*box)
    if p.decorate:
        p.decorate(m)
    scatter_nature(m, p.style, city, p.nature_density)
    if p.route:
        p.route(m, box)
    return finish(city, m, p.style, p.theme, margin=96, domes=p.domes)


def bridge_rows(m, box, r0, py):
    """Bridges on every other lattice row where the town lies on both sides of the water."""
    for r in range(r0 % py, m.h, py * 2):
        if not box[1] <= r < box[3]:
            continue
        c = box[0]
        while c < box[2]:
            if m.is_road(c, r) and not m.is_road(c + 1, r) and m.get(c + 1, r) is not None:
                run = []
                k = c + 1
                while k < box[2] and not m.is_road(k, r):
                    run.append(k)
                    k += 1
                wet = [x for x in run if m.get(x, r) == WATER]
                ok = k < box[2] and wet and len(run) <= 14 and all(m.get(x, r) in (WATER, ".", ":", ",") for x in run)
                ok = ok and all(not m.is_road(x, r - 1) and not m.is_road(x, r + 1) for x in wet)
                if ok:
                    for x in run:
                        m.set(x, r, BRIDGE if m.get(x, r) == WATER else ROAD)
                c = k
            else:
                c += 1


def main_street(m, box, row, col, d, bridges):
    """A main street leaves town in direction d and runs to the edge of the map."""
    if d in ("W", "E"):
        step = -1 if d == "W" else 1
        cells = [(c, row) for c in (range(box[0], box[2]) if step > 0 else range(box[2] - 1, box[0] - 1, -1))]
        # Start from the last road cell of this row on that side.
        roads = [k for k, (c, r) in enumerate(cells) if m.is_road(c, r)]
        if not roads:
            return
        path = cells[roads[-1] + 1:]
        side = [(0, -1), (0, 1)]
    else:
        step = -1 if d == "N" else 1
        cells = [(col, r) for r in (range(box[1], box[3]) if step > 0 else range(box[3] - 1, box[1] - 1, -1))]
        roads = [k for k, (c, r) in enumerate(cells) if m.is_road(c, r)]
        if not roads:
            return
        path = cells[roads[-1] + 1:]
        side = [(-1, 0), (1, 0)]
    for c, r in path:
        ch = m.get(c, r)
        beside_road = any(m.is_road(c + dc, r + dr) for dc, dr in side)
        if ch == WATER and bridges and not beside_road:
            m.set(c, r, BRIDGE)
        elif ch in (".", ":", ",") and not beside_road:
            m.set(c, r, ROAD)
        else:
            break
    # A main street that stopped at the water's edge would end in a lone bridge; pull such ends back to land.
    while True:
        ends = [(c, r) for c, r in path if m.get(c, r) == BRIDGE and sum(m.is_road(c + a, r + b) for a, b in ((1, 0), (-1, 0), (0, 1), (0, -1))) < 2]
        if not ends:
            break
        for c, r in ends:
            m.set(c, r, WATER)


def join_districts(m, row):
    """Fills the gaps of the main street between two districts."""
    roads = [c for c in range(m.w) if m.is_road(c, row)]
    for a, b in zip(roads, roads[1:]):
        if b - a > 1 and all(m.get(c, row) in (".", ":", ",") and not m.is_road(c, row - 1) and not m.is_road(c, row + 1)
                             for c in range(a + 1, b)):
            for c in range(a + 1, b):
                m.set(c, row, ROAD)


def place_square(m, box, kind, angle, centre, style, outside=None):
    """Puts a 4x4 special lot on free ground beside a road (the port beside water), nearest the town in the wanted
    direction; with outside, only beyond that box of the town."""
    anchor, fill = SQUARES[kind]
    best = None
    for r in range(box[1] + 1, box[3] - 5):
        for c in range(box[0] + 1, box[2] - 5):
            if outside and c + 3 >= outside[0] and c <= outside[2] and r + 3 >= outside[1] and r <= outside[3]:
                continue
            square = [(c + dc, r + dr) for dr in range(4) for dc in range(4)]
            if any(m.get(x, y) not in style.grounds for x, y in square):
                continue
            border = [(c + k, r - 1) for k in range(4)] + [(c + k, r + 4) for k in range(4)] + \
                     [(c - 1, r + k) for k in range(4)] + [(c + 4, r + k) for k in range(4)]
            wet = sum(m.get(x, y) == WATER for x, y in border)
            needs_water = kind == "port" and style.route_ground == "water"
            if (needs_water and wet < 3) or (not needs_water and wet > 0):
                continue
            # Keep other lots a cell away so the big square reads as its own place.
            if any(m.get(x, y) in LOTS for x, y in border):
                continue
            spur = [] if any(m.get(x, y) == ROAD for x, y in border) else find_spur(m, c, r, style)
            if spur is None:
                continue
            mx, my = c + 2 - centre[0], r + 2 - centre[1]
            dist = math.hypot(mx, my)
            heading = math.degrees(math.atan2(-my, mx))
            off = abs((heading - angle + 180) % 360 - 180)
            s = dist + off * 0.12 + len(spur) * 1.5
            if best is None or s < best[0]:
                best = (s, c, r, spur)
    if best is None:
        raise SystemExit(f"no place for the {kind}")
    _, c, r, spur = best
    for dr in range(4):
        for dc in range(4):
            m.set(c + dc, r + dr, anchor if dc == 0 and dr == 0 else fill)
    for x, y in spur:
        m.set(x, y, ROAD)


def find_spur(m, c, r, style):
    """The shortest straight road from the square's side to an existing road, touching no other road on the way."""
    best = None
    starts = [((c + k, r - 1), (0, -1)) for k in range(4)] + [((c + k, r + 4), (0, 1)) for k in range(4)] + \
             [((c - 1, r + k), (-1, 0)) for k in range(4)] + [((c + 4, r + k), (1, 0)) for k in range(4)]
    for (x, y), (dx, dy) in starts:
        path = []
        while len(path) < 10 and m.get(x, y) in style.grounds:
            if any(m.is_road(x + sx, y + sy) for sx, sy in ((dy, dx), (-dy, -dx))):
                break
            path.append((x, y))
            if m.get(x + dx, y + dy) == ROAD:
                if best is None or len(path) < len(best):
                    best = list(path)
                break
            x, y = x + dx, y + dy
    return best


def scatter_nature(m, style, city, density):
    """Scenery on open ground: an outskirts ring just outside town, then clumps thinning into the wild."""
    near = set()
    for c, r in m.cells():
        if m.get(c, r) in LOTS or m.is_road(c, r):
            near.update((c + a, r + b) for a in range(-2, 3) for b in range(-2, 3))
    for c, r in m.cells():
        ch = m.get(c, r)
        if ch not in style.grounds:
            continue
        if any(m.get(c + a, r + b) in LOTS for a, b in ((1, 0), (-1, 0), (0, 1), (0, -1))):
            continue
        options = [(s, w) for s, w in style.nature if style.grounds[ch] == style.scenery_ground(s)]
        if style.palms and style.grounds[ch] == "sand":
            options = [("y", 1)]
        chance = density * 3.5 * max(0.0, noise(c, r, 4.0, city * 7 + 3) - 0.3)
        if style.outskirts and (c, r) in near and style.grounds[ch] == style.ground:
            options, chance = list(style.outskirts), 0.22
        if options and rnd(c, r, city, 31) < chance:
            m.set(c, r, pick(options, rnd(c, r, city, 37)))


# ---------------------------------------------------------------------------------------------------------------------
# Terrain.

def island(m, rx, ry, seed):
    cx, cy = m.w / 2, m.h / 2
    for c, r in m.cells():
        d = math.hypot((c - cx) / rx, (r - cy) / ry) + 0.25 * (noise(c, r, 6, seed) - 0.5)
        if d > 1.0:
            m.set(c, r, WATER)
        elif d > 0.9:
            m.set(c, r, ",")


def coast(m, edge_fn, seed, beach=True):
    """Water wherever edge_fn(c, r) > 0 (with a wavy shore), sand along it."""
    for c, r in m.cells():
        v = edge_fn(c, r) + 2.5 * (noise(c, r, 7, seed) - 0.5)
        if v > 0:
            m.set(c, r, WATER)
        elif beach and v > -2:
            m.set(c, r, ",")


def river(m, points, width, seed):
    """A river along a polyline of (col, row) points."""
    for c, r in m.cells():
        d = min(seg_dist(c, r, a, b) for a, b in zip(points, points[1:]))
        if d <= width / 2 + 0.6 * (noise(c, r, 5, seed) - 0.5):
            m.set(c, r, WATER)


def lake(m, cx, cy, rx, ry, seed):
    for c, r in m.cells():
        if math.hypot((c - cx) / rx, (r - cy) / ry) + 0.3 * (noise(c, r, 3, seed) - 0.5) < 1:
            m.set(c, r, WATER)


def patches(m, ch, frac, scale, seed, on="."):
    for c, r in m.cells():
        if m.get(c, r) == on and noise(c, r, scale, seed) > 1 - frac:
            m.set(c, r, ch)


def crater_field(m, count, rmin, rmax, seed, rim=",", floor=":"):
    """Big craters drawn in the soil: a bright rim round a dark floor, on open ground two cells clear of any lot."""
    lots = [(c, r) for c, r in m.cells() if m.get(c, r) in LOTS]
    for k in range(count):
        cx = 2 + rnd(k, seed, 1) * (m.w - 4)
        cy = 2 + rnd(k, seed, 2) * (m.h - 4)
        radius = rmin + rnd(k, seed, 3) * (rmax - rmin)
        for c, r in m.cells():
            d = math.hypot(c - cx, r - cy)
            if m.get(c, r) == "." and d <= radius + 0.5 and all(max(abs(c - a), abs(r - b)) > 2 for a, b in lots):
                m.set(c, r, rim if d > radius - 0.8 else floor)


def ridge_ring(m, seed, gap=4):
    """A ring of ridges round the town on open ground, a few cells clear of it, broken where roads run out."""
    town = [(c, r) for c, r in m.cells() if m.get(c, r) in LOTS or m.is_road(c, r)]
    roads = [(c, r) for c, r in m.cells() if m.is_road(c, r)]
    c0, c1 = min(c for c, _ in town), max(c for c, _ in town)
    r0, r1 = min(r for _, r in town), max(r for _, r in town)
    cx, cy = (c0 + c1) / 2, (r0 + r1) / 2
    rx, ry = (c1 - c0) / 2 + gap, (r1 - r0) / 2 + gap
    for c, r in m.cells():
        d = math.hypot((c - cx) / rx, (r - cy) / ry) + 0.12 * (noise(c, r, 3, seed) - 0.5)
        clear = all(abs(c - a) + abs(r - b) > 2 for a, b in roads)
        if m.get(c, r) == "." and abs(d - 1) < 0.06 and clear:
            m.set(c, r, "R")


def ridge_lines(m, lines, seed):
    """Ridges along polylines given in fractions of the map, on open ground a cell clear of roads and lots."""
    for line in lines:
        pts = [(x * (m.w - 1), y * (m.h - 1)) for x, y in line]
        for c, r in m.cells():
            d = min(seg_dist(c, r, a, b) for a, b in zip(pts, pts[1:]))
            near = any(m.get(c + a, r + b) in LOTS or m.is_road(c + a, r + b) for a in (-1, 0, 1) for b in (-1, 0, 1))
            if m.get(c, r) == "." and d < 0.55 + 0.4 * noise(c, r, 4, seed) and not near:
                m.set(c, r, "R")


def dome_cover(m, how):
    """The domes over a town's lots: one over all of them, or one over each of two districts split at the widest gap
    between the columns holding lots. Each is centred on its lots and just wide enough to take in their corners."""
    lots = [(c, r) for c, r in m.cells() if m.get(c, r) in SMALL + LARGE + LARGE_FILL + BANK + HALL + PARKING]
    groups = [lots]
    if how == "districts":
        cols = sorted(set(c for c, _ in lots))
        split = max(zip(cols, cols[1:]), key=lambda ab: ab[1] - ab[0])[1]
        groups = [[p for p in lots if p[0] < split], [p for p in lots if p[0] >= split]]
    out = []
    for group in groups:
        c0, c1 = min(c for c, _ in group), max(c for c, _ in group) + 1
        r0, r1 = min(r for _, r in group), max(r for _, r in group) + 1
        cc, rc = (c0 + c1) // 2, (r0 + r1) // 2
        need = CELL * max(math.hypot(c - cc - 0.5, r - rc - 0.5) for c in (c0, c1) for r in (r0, r1))
        out.append((cc, rc, next((d for d in DOME_RADII if d >= need), DOME_RADII[-1])))
    return out


def seg_dist(c, r, a, b):
    ax, ay = a
    bx, by = b
    vx, vy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((c - ax) * vx + (r - ay) * vy) / (vx * vx + vy * vy)))
    return math.hypot(c - ax - t * vx, r - ay - t * vy)


# ---------------------------------------------------------------------------------------------------------------------
# Boat routes: way points in route order, checked by sailing them as a boat does.

def set_route(m, cells, ground_chars):
    """Marks the way points; one that falls on a road or a lot moves to the nearest cell of the route's ground."""
    for n, (x, y) in enumerate(cells):
        c, r = int(round(x)), int(round(y))
        near = sorted(((dc * dc + dr * dr, c + dc, r + dr) for dc in range(-2, 3) for dr in range(-2, 3)
                       if m.get(c + dc, r + dr) in ground_chars))
        if not near:
            raise SystemExit(f"boat point {n} at ({c}, {r}) is on '{m.get(c, r)}'")
        m.set(near[0][1], near[0][2], ROUTE[n])


def ring_route(m, centre, rx, ry, start_deg, sweep_deg, steps, ground_chars, lead=8):
    """Way points on an ellipse around centre; boats come in and leave along the ring's direction from the map's edge."""
    cx, cy = centre

    def at(a):
        return cx + rx * math.cos(a), cy - ry * math.sin(a)

    def tangent(a):
        tx, ty = -rx * math.sin(a), -ry * math.cos(a)
        n = math.hypot(tx, ty)
        return tx / n, ty / n

    def inside(x, y):
        return 1 <= x <= m.w - 2 and 1 <= y <= m.h - 2

    a0, a1 = math.radians(start_deg), math.radians(start_deg + sweep_deg)
    pts = [at(a0 + (a1 - a0) * k / steps) for k in range(steps + 1)]
    ends = []
    for a, sign in ((a0, -1), (a1, 1)):
        (x, y), (tx, ty) = at(a), tangent(a)
        d = lead
        while d > 2 and not inside(x + sign * tx * d, y + sign * ty * d):
            d -= 1
        ends.append((x + sign * tx * d, y + sign * ty * d))
    set_route(m, [ends[0]] + pts + [ends[1]], ground_chars)


def line_route(m, box, pts, steps, ground_chars):
    """Way points spread evenly along the part of a polyline (uncropped cells) that lies on the map."""
    inside = []
    for p, q in zip(pts, pts[1:]):
        n = int(math.dist(p, q) * 4) + 1
        for k in range(n):
            x, y = p[0] + (q[0] - p[0]) * k / n - box[0], p[1] + (q[1] - p[1]) * k / n - box[1]
            if 1 <= x <= m.w - 2 and 1 <= y <= m.h - 2:
                inside.append((x, y))
    run = [0.0]
    for a, b in zip(inside, inside[1:]):
        run.append(run[-1] + math.dist(a, b))
    out = []
    for k in range(steps + 1):
        d = run[-1] * k / steps
        i = min(range(len(run)), key=lambda j: abs(run[j] - d))
        out.append(inside[i])
    set_route(m, out, ground_chars)


def find_char(m, ch):
    for c, r in m.cells():
        if m.get(c, r) == ch:
            return c, r
    return None


def spread_civic(m):
    """Moves the bank and the parking garage away from the city hall's side: each swaps places with the nearest small
    lot on a road that keeps a cell from the other two, so each of the three reads as a building of its own."""
    def apart(a, b):
        return max(abs(a[0] - b[0]), abs(a[1] - b[1])) >= 2

    hall = find_char(m, HALL)
    placed = [hall]
    for ch in (BANK, PARKING):
        here = find_char(m, ch)
        if all(apart(here, p) for p in placed):
            placed.append(here)
            continue
        options = sorted(((c - hall[0]) ** 2 + (r - hall[1]) ** 2, c, r) for c, r in m.cells()
                         if m.get(c, r) == SMALL and all(apart((c, r), p) for p in placed)
                         and any(m.is_road(c + dc, r + dr) for dc, dr in ((1, 0), (-1, 0), (0, 1), (0, -1))))
        _, c, r = options[0]
        m.set(*here, SMALL)
        m.set(c, r, ch)
        placed.append((c, r))


# ---------------------------------------------------------------------------------------------------------------------
# Output.

def finish(city, m, style, theme, margin, domes=None):
    spread_civic(m)
    if style.moon:
        # The horizon carries the border cells' soil out to the sky: a patch there would run off as a long stripe.
        for c, r in m.cells():
            if (c in (0, m.w - 1) or r in (0, m.h - 1)) and m.get(c, r) in (":", ","):
                m.set(c, r, ".")
    lots = [(c, r) for c, r in m.cells() if m.get(c, r) in LOTS]
    c_min, c_max = min(c for c, _ in lots), max(c for c, _ in lots)
    r_min, r_max = min(r for _, r in lots), max(r for _, r in lots)
    gx, gz = ground_point(city)
    origin_x = round(gx - CELL * (c_min + c_max + 1) / 2)
    origin_z = round(gz + CELL * (r_min + r_max + 1) / 2)
    used = set(ch for row in m.g for ch in row)
    cam = camera(city)
    lines = [
        f"# {NAMES[city - 1]}: {theme}.",
        "# One character is one 32-unit cell; the first row is the north edge, the first column the west edge.",
        "# The origin is the world x and z of the map's north-west corner; the lots' middle lies under the camera's view.",
    ]
    lines += [
        f"name: {NAMES[city - 1]}",
        f"theme: {theme}",
        f"world: {'earth' if city <= 8 else 'moon'}",
        f"ground: {style.ground}",
        "sun: {} {} {}".format(*style.sun),
        "sunColor: {} {} {}".format(*style.sun_color),
        "camera: {} {} {} {}".format(*cam),
        f"origin: {origin_x} {origin_z}",
        f"margin: {margin}",
    ]
    if domes:
        lines.append("domes: " + ", ".join(f"{c} {r} {radius}" for c, r, radius in dome_cover(m, domes)))
    lines += [
        "",
        "legend:",
    ]
    for ch, kind in style.grounds.items():
        if ch in used or ch == ".":
            lines.append(f"{ch} ground {kind}")
    if WATER in used:
        lines.append(f"{WATER} water")
    lines.append(f"{ROAD} road")
    if BRIDGE in used:
        lines.append(f"{BRIDGE} bridge")
    lines.append(f"{SMALL} lot None 32")
    if LARGE in used:
        lines.append(f"{LARGE} lot None 64 {LARGE_FILL}")
    lines += [f"{BANK} lot Bank 32", f"{HALL} lot Cityhall 32", f"{PARKING} lot Parking 32"]
    for kind, zone in (("power", "Power"), ("airport", "Airport"), ("port", "Port")):
        a, f = SQUARES[kind]
        if a in used:
            lines.append(f"{a} lot {zone} 128 {f}")
    for ch, model in SCENERY.items():
        if ch in used:
            lines.append(f"{ch} scenery {model} {style.scenery_ground(ch)}")
    digits = "".join(ch for ch in ROUTE if ch in used)
    if digits:
        lines.append(f"{digits} boat {style.route_ground}")
    lines += ["", "map:"]
    lines += ["".join(row) for row in m.g]
    return "\n".join(lines) + "\n"


# ---------------------------------------------------------------------------------------------------------------------
# The cities.

# Cells a way point may be put on: open water for boats, open regolith (scenery or not) for rovers.
ON_WATER = (WATER,)
ON_MOON = (".", ":", ",") + tuple(SCENERY)


def around_port(m, centre_of_town, rx, ry, sweep, steps, chars, lead=8):
    """A ring route whose middle passes the port."""
    port = find_char(m, "W")
    px, py = port[0] + 2 - centre_of_town[0], port[1] + 2 - centre_of_town[1]
    mid = math.degrees(math.atan2(-py, px))
    ring_route(m, centre_of_town, rx, ry, mid - sweep / 2, sweep, steps, chars, lead)


def build(city):
    if city == 1:
        return hand_drawn(1, CITY1, DESERT, "a desert town on one dusty main street")
    if city == 2:
        return hand_drawn(2, CITY2, PARK, "a parkland village around a little park and pond")
    if city == 9:
        return hand_drawn(9, CITY9, ALPHA, "the first lunar colony, a row of lots between the craters",
                          terrain=lambda m: patches(m, ":", 0.15, 3, 9))
    if city == 10:
        return hand_drawn(10, CITY10, EDEN, "a small outpost of greenhouses on warm dust",
                          terrain=lambda m: patches(m, ":", 0.2, 3, 10))
    return lattice_city(PLANS[city]())


def plan3():
    def terrain(m):
        river(m, [(0, 26), (14, 24), (26, 27), (40, 25)], 2.4, 3)
        patches(m, ":", 0.12, 5, 33)
    return Plan(3, VALLEY, "a green valley town between pine-covered hills", 40, 32, 4, aspect=(1.5, 1.0),
                large_frac=0.45, mains=("W", "E"), squares=(("power", 10),), terrain=terrain, margin_cells=7,
                nature_density=0.3)


def plan4():
    def terrain(m):
        patches(m, ",", 0.18, 6, 44)
    return Plan(4, DUSTY, "a dusty plain with an airport out along the highway", 52, 44, 4, aspect=(1.6, 1.0),
                large_frac=0.35, mains=("W", "E", "N", "S"), squares=(("airport", 40), ("power", 220)), terrain=terrain,
                margin_cells=8, nature_density=0.24)


def plan5():
    def terrain(m):
        island(m, 19, 15, 55)

    def route(m, box):
        # Round the south of the island, past the port, from the west edge to the east edge.
        around_port(m, (33 - box[0], 27 - box[1]), 23, 18.5, 200, 7, ON_WATER)
    return Plan(5, ISLAND, "an island on a shipping route, with water all around", 66, 54, 4, aspect=(1.3, 1.0),
                large_frac=0.35, mains=("W", "E"), squares=(("port", 250), ("power", 60), ("airport", 120)),
                terrain=terrain, route=route, margin_cells=13, nature_density=0.2)


def plan6():
    def terrain(m):
        # Lawns beyond the paved downtown, then the coast and its beach.
        for c, r in m.cells():
            if math.hypot(c - 42, r - 37) + 6 * (noise(c, r, 5, 61) - 0.5) > 24:
                m.set(c, r, ":")
        coast(m, lambda c, r: (c - 40) + (r - 35) - 26, 66)

    def route(m, box):
        port = find_char(m, "W")
        past_port = (port[0] + box[0] + 6, port[1] + box[1] + 5)
        line_route(m, box, [(box[0] + 34, box[3] - 1), past_port, (box[2] - 1, box[1] + 28)], 7, ON_WATER)
    return Plan(6, METRO, "a paved metropolis on the coast in the evening sun, with a harbour and an airport", 84, 74, 6, aspect=(1.7, 1.0),
                large_frac=0.4, mains=("W", "N"), squares=(("port", 300), ("airport", 135), ("power", 60)),
                terrain=terrain, route=route, margin_cells=8, nature_density=0.18)


RIVER7 = [(47, -2), (53, 26), (46, 54), (52, 86)]


def plan7():
    def terrain(m):
        river(m, RIVER7, 5, 77)
        patches(m, ":", 0.1, 6, 71)

    def route(m, box):
        line_route(m, box, RIVER7, 9, ON_WATER)
    return Plan(7, RIDGE, "a river town in autumn between rocky wooded ridges, its halves joined by bridges", 100, 84, 6,
                aspect=(1.8, 1.0), large_frac=0.5, park_rate=0.12, mains=("W", "E"), bridges=True, squares=(("port", 0), ("airport", 300), ("power", 160)),
                terrain=terrain, route=route, seeds=[(60, 42), (39, 42)], margin_cells=8, nature_density=0.3,
                decorate=lambda m: ridge_lines(m, [[(0.02, 0.1), (0.08, 0.5), (0.03, 0.95)], [(0.97, 0.05), (0.93, 0.5), (0.98, 0.9)]], 7))


RIVER8 = [(44, -2), (48, 30), (42, 60), (46, 84)]


def plan8():
    def terrain(m):
        coast(m, lambda c, r: (r - 74) + 0.15 * (c - 60), 89)
        river(m, RIVER8, 4, 88)

    def route(m, box):
        # In from the sea and up the river, under the bridges.
        line_route(m, box, [(47, 99)] + RIVER8[::-1], 9, ON_WATER)
    return Plan(8, CAPITAL, "the capital, a grand city of blossom parks between a river and the sea", 120, 100, 6,
                aspect=(1.8, 1.0), large_frac=0.5, park_rate=0.2, mains=("W", "E", "N"), bridges=True, squares=(("port", 200), ("airport", 45), ("power", 135)),
                terrain=terrain, route=route, seeds=[(66, 52), (30, 52)], margin_cells=8, nature_density=0.2,
                pad=(0, 0, 0, 9))


def moon_ring(m, box, clearance=4, chamfer=6):
    """Rovers drive an octagon clear of every lot, three quarters of the way round, passing the rover base."""
    lots = [(c, r) for c, r in m.cells() if m.get(c, r) in LOTS]
    x0, x1 = min(c for c, _ in lots) - clearance, max(c for c, _ in lots) + clearance
    y0, y1 = min(r for _, r in lots) - clearance, max(r for _, r in lots) + clearance
    k = chamfer
    ring = [(x0 + k, y0), (x1 - k, y0), (x1, y0 + k), (x1, y1 - k), (x1 - k, y1), (x0 + k, y1), (x0, y1 - k), (x0, y0 + k)]
    port = find_char(m, "W")
    pc = (port[0] + 2, port[1] + 2)
    # Start so that the vertex nearest the rover base falls in the middle of the seven driven.
    nearest = min(range(8), key=lambda i: math.dist(ring[i], pc))
    start = (nearest - 3) % 8
    pts = [ring[(start + i) % 8] for i in range(7)]
    entry = edge_point(m, pts[0], (pts[0][0] - pts[1][0], pts[0][1] - pts[1][1]))
    exit_ = edge_point(m, pts[-1], (pts[-1][0] - pts[-2][0], pts[-1][1] - pts[-2][1]))
    set_route(m, [entry] + pts + [exit_], ON_MOON)


def edge_point(m, p, d):
    """The last point on the map going from p along d."""
    n = math.hypot(*d)
    dx, dy = d[0] / n, d[1] / n
    x, y = p
    while 1 <= x + dx <= m.w - 2 and 1 <= y + dy <= m.h - 2:
        x, y = x + dx, y + dy
    return x, y


def plan11():
    def terrain(m):
        crater_field(m, 7, 1.5, 3.5, 11)
    return Plan(11, ANGEL, "a bright bubble on the highlands under one great dome", 44, 36, 4, large_frac=0.4,
                mains=("W", "E"), squares=(("power", 20),), terrain=terrain, margin_cells=7, nature_density=0.2, domes="town")


def plan12():
    def terrain(m):
        patches(m, ":", 0.25, 6, 12)
        crater_field(m, 6, 1.5, 3, 12)
    return Plan(12, TWIN, "two domed districts on blue-grey ash joined by one road, with a space center", 64, 44, 4,
                aspect=(1.0, 1.0), large_frac=0.35, mains=("W", "E"), squares=(("airport", 90), ("power", 270)),
                seeds=[(22, 22), (42, 22)], terrain=terrain, margin_cells=8, nature_density=0.2, domes="districts")


def plan13():
    def terrain(m):
        patches(m, ":", 0.18, 5, 13)
    return Plan(13, BOULDER, "a rust-red basin cleared of boulders inside a ring of ridges, with a rover base", 70, 60, 4,
                aspect=(1.4, 1.0), large_frac=0.35, mains=("W", "E"), squares=(("port", 200), ("airport", 40), ("power", 120)),
                terrain=terrain, route=moon_ring, margin_cells=12, nature_density=0.4, decorate=lambda m: ridge_ring(m, 13))


def plan14():
    def terrain(m):
        lake(m, 50, 30, 6, 4, 14)
        patches(m, ":", 0.2, 5, 14)
        patches(m, ",", 0.1, 4, 41)
    return Plan(14, MEGA, "the largest dome on the moon, over a lake in the ice fields", 84, 72, 6, aspect=(1.5, 1.0),
                large_frac=0.4, mains=("W", "E"), squares=(("port", 220), ("airport", 320), ("power", 140)), terrain=terrain,
                route=moon_ring, margin_cells=12, nature_density=0.25, domes="town")


def plan15():
    def terrain(m):
        patches(m, ":", 0.12, 9, 15)
    return Plan(15, CALM, "a wide, calm plain of dark mare where the first landers stand", 104, 90, 6, aspect=(1.6, 1.0),
                large_frac=0.5, mains=("W", "E", "N", "S"), squares=(("port", 250), ("airport", 30), ("power", 150)),
                terrain=terrain, route=moon_ring, margin_cells=12, nature_density=0.12)


def plan16():
    def terrain(m):
        patches(m, ":", 0.2, 6, 16)
        crater_field(m, 10, 1.5, 4, 16, rim=",", floor=":")
    return Plan(16, APOLLO, "the largest city on the moon, on golden highlands between ridges and solar fields", 124, 110, 6,
                aspect=(1.6, 1.0), large_frac=0.5, mains=("W", "E", "N", "S"), squares=(("port", 200), ("airport", 45), ("power", 135)),
                terrain=terrain, route=moon_ring, margin_cells=12, nature_density=0.2,
                decorate=lambda m: ridge_lines(m, [[(0.0, 0.15), (0.3, 0.05), (0.55, 0.1)], [(0.7, 0.95), (1.0, 0.7)]], 16))


PLANS = {3: plan3, 4: plan4, 5: plan5, 6: plan6, 7: plan7, 8: plan8, 11: plan11, 12: plan12, 13: plan13, 14: plan14,
         15: plan15, 16: plan16}


def differs(path, text):
    try:
        with open(path, encoding="utf-8", newline="") as written:
            return written.read() != text
    except FileNotFoundError:
        return True


def main(argv):
    show = "--show" in argv
    check = "--check" in argv
    cities = [int(a) for a in argv if a.isdigit()] or list(range(1, 17))
    stale = []
    for city in cities:
        if city not in PLANS and city not in (1, 2, 9, 10):
            continue
        text = build(city)
        path = os.path.join(OUT, f"city{city}.txt")
        if show:
            print(text)
        elif check:
            if differs(path, text):
                stale.append(f"city{city}.txt")
        else:
            with open(path, "w", encoding="utf-8", newline="\n") as out:
                out.write(text)
            print(f"city{city}.txt")
    if stale:
        print("differs from what citygen.py writes (edit the script, then rerun it): " + " ".join(stale))
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
