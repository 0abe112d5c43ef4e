#!/usr/bin/env python3
"""Draws every UI sprite of the game into assets/Resources/Sprites/.

Usage: python3 tools/assets/make_sprites.py [OUT_DIR] [--only name1,name2]

Sizes are chosen for the 750x1334 reference canvas. White sprites (circle, white, rounded_button,
confetti, glow, panel_bg) are meant to be tinted by the UI image colour; the rest are ready-coloured.
"""

import math
import os
import sys
from multiprocessing import Pool

# Leave no __pycache__ behind in the source tree.
sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from sdf_canvas import (Canvas, arc, capsule, circle, ellipse, grow, hex_rgba, intersect, mix,  # noqa: E402
                        move, polygon, rbox, rgrad, rotate, smooth_union, star_points, stroke,
                        subtract, union, vgrad)

WHITE = (1.0, 1.0, 1.0, 1.0)
INK = hex_rgba('#2b2f45')            # the dark outline colour shared by the illustrated sprites
ICON_SHADOW = hex_rgba('#0b1030', 0.35)
RED = hex_rgba('#ff4b4b')


# ---------------------------------------------------------------- plain textures

def make_white():
    c = Canvas(4, 4)
    c.paint(lambda x, y: -10.0, WHITE)
    return c


def make_circle():
    c = Canvas(256, 256)
    c.paint(circle(128, 128, 127.0), WHITE)
    return c


def make_glow():
    c = Canvas(256, 256)

    def field(x, y):
        r = math.hypot(x - 128.0, y - 128.0) / 128.0
        if r >= 1.0:
            return (1.0, 1.0, 1.0, 0.0)
        # Gaussian-like core that still reaches exactly zero at the rim, so the square never shows.
        t = 1.0 - r
        return (1.0, 1.0, 1.0, (t * t) * (3.0 - 2.0 * t) * math.exp(-2.2 * r * r))
    c.fill_all(field)
    return c


def make_confetti_rect():
    c = Canvas(24, 12)
    c.paint(rbox(12, 6, 11.5, 5.5, 2.5), WHITE)
    return c


def make_confetti_circle():
    c = Canvas(16, 16)
    c.paint(circle(8, 8, 7.5), WHITE)
    return c


# ---------------------------------------------------------------- panels and buttons

def make_rounded_button():
    c = Canvas(320, 120)
    body = rbox(160, 60, 156, 56, 42)
    face = rbox(160, 55, 156, 51, 42)
    # A light grey lip under a white face: after tinting the lip reads as the button's darker side.
    c.paint(body, hex_rgba('#b9bfcc'))
    c.paint(face, vgrad(4, 106, WHITE, hex_rgba('#f1f3f8')))
    c.paint(rbox(160, 26, 132, 14, 14), (1.0, 1.0, 1.0, 0.55))
    return c


def _glossy_button(outline, lip, top, bottom, gloss_alpha=0.5):
    c = Canvas(420, 140)
    c.paint(rbox(210, 78, 198, 56, 46), (0.0, 0.0, 0.0, 0.28), soft=14)
    body = rbox(210, 66, 200, 58, 48)
    face = rbox(210, 60, 194, 50, 42)
    c.paint(grow(body, 3.0), outline)
    c.paint(body, lip)
    c.paint(face, vgrad(10, 110, top, bottom))
    gloss = rbox(210, 34, 176, 18, 18)
    c.paint(gloss, vgrad(16, 52, (1.0, 1.0, 1.0, gloss_alpha), (1.0, 1.0, 1.0, 0.06)))
    c.paint(circle(46, 32, 6), (1.0, 1.0, 1.0, 0.85))
    c.paint(capsule(62, 24, 86, 20, 3.5), (1.0, 1.0, 1.0, 0.7))
    return c


def make_button_green():
    return _glossy_button(hex_rgba('#1d6e24'), hex_rgba('#2f9a33'),
                          hex_rgba('#9cf36a'), hex_rgba('#3dba3f'))


def make_button_orange():
    return _glossy_button(hex_rgba('#a84300'), hex_rgba('#d8650c'),
                          hex_rgba('#ffd36b'), hex_rgba('#ff8a1e'))


def make_panel_bg():
    c = Canvas(600, 500)
    c.paint(rbox(300, 262, 278, 226, 48), (0.02, 0.03, 0.12, 0.30), soft=28)
    body = rbox(300, 244, 284, 232, 44)
    c.paint(body, hex_rgba('#dde2ec'))
    c.paint(rbox(300, 238, 284, 226, 44), WHITE)
    return c


def make_dropdown_bg():
    c = Canvas(120, 360)
    pill = rbox(60, 180, 58, 178, 58)
    c.paint(pill, hex_rgba('#101632', 0.58))
    c.paint(intersect(stroke(grow(pill, -1.5), 1.2), pill), (1.0, 1.0, 1.0, 0.16))
    return c


def make_level_pill():
    c = Canvas(360, 90)
    pill = rbox(180, 45, 178, 43, 43)
    c.paint(pill, hex_rgba('#101632', 0.50))
    c.paint(intersect(stroke(grow(pill, -1.5), 1.2), pill), (1.0, 1.0, 1.0, 0.14))
    return c


# ---------------------------------------------------------------- banners

def _banner(band_colors, band_line, band_outline,
            tail_top, tail_bottom, tail_outline, fold, arch):
    w, h = 600, 180
    c = Canvas(w, h)
    cx = w / 2.0

    def bend(x):
        return arch * ((x - cx) / cx) ** 2

    band_x0, band_x1 = 84.0, 516.0
    band_h, tail_drop, tail_h = 92.0, 30.0, 80.0
    tail_x0, notch = 10.0, 30.0
    # Vertical placement: centre the whole ribbon (band plus tails) in the canvas.
    ys = [bend(x) for x in (band_x0, cx, tail_x0)]
    top = min(ys)
    bottom = max(bend(tail_x0) + tail_drop + tail_h, bend(cx) + band_h)
    base = (h - (bottom - top)) / 2.0 - top

    def curve(x0, x1, y_off, steps=24):
        return [(x0 + (x1 - x0) * i / steps, base + y_off + bend(x0 + (x1 - x0) * i / steps))
                for i in range(steps + 1)]

    band_top_edge = curve(band_x0, band_x1, 0.0)
    band_bottom_edge = curve(band_x0, band_x1, band_h)
    band = polygon(band_top_edge + band_bottom_edge[::-1])

    def tail_shape(mirror):
        x_in = band_x0 + 4.0
        top_edge = curve(tail_x0, x_in, tail_drop, 10)
        bot_edge = curve(tail_x0, x_in, tail_drop + tail_h, 10)
        mid_y = base + tail_drop + tail_h / 2.0 + bend(tail_x0 + notch)
        pts = top_edge + bot_edge[::-1] + [(tail_x0 + notch, mid_y)]
        if mirror:
            pts = [(w - x, y) for x, y in pts]
        return polygon(pts)

    def fold_shape(mirror):
        x = band_x0
        y_band = base + bend(x) + band_h
        y_tail = base + bend(x) + tail_drop + tail_h
        pts = [(x - 2.0, y_band - 6.0), (x + 40.0, base + bend(x + 40.0) + band_h - 6.0), (x - 2.0, y_tail)]
        if mirror:
            pts = [(w - px, py) for px, py in pts]
        return polygon(pts)

    left_box, right_box = (0, 0, 140, h), (w - 140, 0, w, h)
    for mirror, box in ((False, left_box), (True, right_box)):
        t = tail_shape(mirror)
        c.paint(grow(t, 4.0), tail_outline, box=box)
        y0 = base + tail_drop + bend(tail_x0)
        c.paint(t, vgrad(y0, y0 + tail_h, tail_top, tail_bottom), box=box)
        f = fold_shape(mirror)
        c.paint(grow(f, 4.0), tail_outline, box=box)
        c.paint(f, fold, box=box)
    band_box = (band_x0 - 8, 0, band_x1 + 8, h)
    c.paint(grow(band, 4.0), band_outline, box=band_box)
    c.paint(band, lambda x, y: mix(band_colors[0], band_colors[1], (y - base - bend(x)) / band_h),
            box=band_box)
    # Upper sheen and a thin stitched line inset from the edge: what makes it read as cloth.
    c.paint(subtract(band, move(band, 0, 18)), (1.0, 1.0, 1.0, 0.25), box=band_box)
    c.paint(stroke(grow(band, -9.0), 1.3), band_line, box=band_box)
    return c


def make_banner_victory():
    return _banner(band_colors=(hex_rgba('#ffe066'), hex_rgba('#ffa41b')),
                   band_line=hex_rgba('#fff6c4', 0.85), band_outline=hex_rgba('#a34c00'),
                   tail_top=hex_rgba('#ff9d2e'), tail_bottom=hex_rgba('#e0620c'),
                   tail_outline=hex_rgba('#8f3b00'), fold=hex_rgba('#a8470a'), arch=20.0)


def make_banner_fail():
    return _banner(band_colors=(hex_rgba('#ff7b7b'), hex_rgba('#d93535')),
                   band_line=hex_rgba('#ffd2d2', 0.8), band_outline=hex_rgba('#7c1d1d'),
                   tail_top=hex_rgba('#a7afba'), tail_bottom=hex_rgba('#6f7784'),
                   tail_outline=hex_rgba('#3b4049'), fold=hex_rgba('#4b515b'), arch=-12.0)


# ---------------------------------------------------------------- icons (white glyphs)

def _icon(glyph, extras=()):
    """A white glyph with a soft drop shadow, then coloured overlays (such as the 'off' cross)."""
    c = Canvas(100, 100)
    c.paint(move(glyph, 0, 3), ICON_SHADOW, soft=6)
    for shape, _color, _ in extras:
        c.paint(move(grow(shape, 3.0), 0, 3), ICON_SHADOW, soft=6)
    c.paint(glyph, WHITE)
    for shape, color, outline in extras:
        if outline is not None:
            c.paint(grow(shape, 3.0), outline)
        c.paint(shape, color)
    return c


def _gear_shape(cx, cy):
    teeth_n = 8
    sector = 2.0 * math.pi / teeth_n
    tooth = rbox(37.0, 0.0, 9.0, 7.5, 3.0)

    def teeth(x, y):
        dx, dy = x - cx, y - cy
        a = math.atan2(dy, dx)
        a -= sector * round(a / sector)
        r = math.hypot(dx, dy)
        return tooth(r * math.cos(a), r * math.sin(a))
    body = smooth_union(circle(cx, cy, 30.0), teeth, 3.0)
    return subtract(body, circle(cx, cy, 12.5))


def make_gear():
    return _icon(_gear_shape(50, 48))


def _speaker(dx=0.0):
    box = rbox(24 + dx, 48, 9, 12, 3)
    cone = grow(polygon([(30 + dx, 39), (47 + dx, 24), (47 + dx, 72), (30 + dx, 57)]), 2.5)
    return union(box, cone)


def make_sound_on():
    waves = union(arc(50, 48, 15, 0.0, 0.85, 3.6), arc(50, 48, 28, 0.0, 0.85, 3.6))
    return _icon(union(_speaker(), waves))


def make_sound_off():
    cross = union(capsule(62, 36, 84, 60, 4.5), capsule(84, 36, 62, 60, 4.5))
    return _icon(_speaker(-2.0), [(cross, RED, WHITE)])


def _phone():
    frame = rbox(50, 48, 17, 28, 7)
    screen = rbox(50, 44, 11, 18, 2.5)
    return union(subtract(frame, screen), circle(50, 69.5, 2.6))


def _buzz():
    marks = []
    for side in (-1, 1):
        marks.append(capsule(50 + side * 27, 36, 50 + side * 27, 60, 3.2))
        marks.append(capsule(50 + side * 37, 41, 50 + side * 37, 55, 3.2))
    return union(*marks)


def make_vibration_on():
    return _icon(union(_phone(), _buzz()))


def make_vibration_off():
    slash = capsule(24, 22, 76, 74, 4.5)
    return _icon(union(_phone(), _buzz()), [(slash, RED, WHITE)])


# ---------------------------------------------------------------- the tap hint hand

def make_hand():
    c = Canvas(160, 200)
    index = capsule(64, 28, 64, 120, 18.5)
    middle = capsule(97, 104, 97, 128, 16)
    ring = capsule(122, 112, 122, 134, 14.5)
    pinky = capsule(142, 124, 142, 142, 11.5)
    palm = rbox(92, 152, 45, 35, 26)
    thumb = capsule(52, 162, 25, 128, 14.5)
    hand = smooth_union(union(index, middle, ring, pinky, palm), thumb, 6.0)
    shade = hex_rgba('#d5dcea')

    def shaded(shape):
        # White with a band of shade along the lower right: volume without a gradient.
        c.paint(shape, WHITE)
        c.paint(subtract(shape, move(shape, -5, -5)), shade)

    c.paint(move(grow(hand, 5.0), 3, 5), (0.05, 0.07, 0.2, 0.25), soft=8)
    c.paint(grow(hand, 5.0), INK)
    shaded(hand)
    inside = grow(hand, -1.0)
    # The folded fingers lie over the palm, back to front, each with its own thinner line, so
    # their rounded ends read as knuckles.
    for finger in (pinky, ring, middle):
        c.paint(intersect(grow(finger, 3.0), inside), INK)
        shaded(finger)
    # The pointing finger is in front; only its right edge shows a line against the fist.
    edge = intersect(intersect(grow(index, 3.0), inside), lambda x, y: max(66.0 - x, y - 134.0))
    c.paint(edge, INK)
    c.paint(index, WHITE)
    c.paint(intersect(subtract(index, move(index, -5, -5)), lambda x, y: y - 90.0), shade)
    nail = rbox(64, 33, 8.5, 10, 6)
    c.paint(nail, hex_rgba('#f3f5fb'))
    c.paint(stroke(nail, 1.2), hex_rgba('#b9c1d3'))
    return c


# ---------------------------------------------------------------- collectables

def make_coin():
    c = Canvas(96, 96)
    cx, cy, r = 48.0, 45.0, 41.0
    face = circle(cx, cy, r)
    side = circle(cx, cy + 5, r)
    silhouette = union(face, side)
    c.paint(grow(silhouette, 3.0), hex_rgba('#9a5400'))
    c.paint(side, hex_rgba('#d8840a'))
    c.paint(face, rgrad(cx - 12, cy - 14, r * 1.6, hex_rgba('#fff08a'), hex_rgba('#ffb21c')))
    # Engraved inner rim: a dark groove with a light lip under it.
    c.paint(stroke(circle(cx, cy + 1.2, 31.0), 1.6), hex_rgba('#fff4b8', 0.9))
    c.paint(stroke(circle(cx, cy, 31.0), 1.6), hex_rgba('#d98a09'))
    star = grow(polygon(star_points(cx, cy + 1, 15.5, 7.0)), 1.5)
    c.paint(move(star, 0, 1.5), hex_rgba('#fff4b8', 0.9))
    c.paint(star, hex_rgba('#e9960c'))
    # Shine: a crescent along the upper left and a twinkle.
    shine = subtract(circle(cx, cy, r - 4), move(circle(cx, cy, r - 4), 5, 5))
    c.paint(intersect(shine, lambda x, y: (x - cx) + (y - cy) + 10), (1.0, 1.0, 1.0, 0.75))
    _twinkle(c, 70, 20, 9)
    return c


def _twinkle(c, x, y, size):
    spark = union(polygon([(x, y - size), (x + size * 0.22, y), (x, y + size), (x - size * 0.22, y)]),
                  polygon([(x - size, y), (x, y - size * 0.22), (x + size, y), (x, y + size * 0.22)]))
    c.paint(grow(spark, 0.4), WHITE)


def make_diamond():
    c = Canvas(96, 96)
    top_l, top_r = (30, 20), (66, 20)
    g = [(10, 38), (32, 38), (48, 38), (64, 38), (86, 38)]
    tip = (48, 84)
    outline = polygon([top_l, top_r, g[4], tip, g[0]])
    c.paint(move(outline, 0, 4), (0.02, 0.08, 0.25, 0.25), soft=6)
    c.paint(grow(outline, 3.2), hex_rgba('#0d3f85'))
    c.paint(outline, hex_rgba('#2a8de0'))
    facets = [
        ([g[0], top_l, g[1]], '#8fdcff'),
        ([top_l, g[2], g[1]], '#c9f1ff'),
        ([top_l, top_r, g[2]], '#e6faff'),
        ([top_r, g[3], g[2]], '#9be3ff'),
        ([top_r, g[4], g[3]], '#5cc4fa'),
        ([g[0], g[1], tip], '#4db3f4'),
        ([g[1], g[2], tip], '#7acdfb'),
        ([g[2], g[3], tip], '#3a9fea'),
        ([g[3], g[4], tip], '#1f78cf'),
    ]
    for pts, col in facets:
        c.paint(grow(polygon(pts), -0.7), hex_rgba(col))
    _twinkle(c, 68, 28, 10)
    c.paint(circle(24, 33, 2.2), (1.0, 1.0, 1.0, 0.9))
    return c


def make_star():
    c = Canvas(128, 128)
    cx, cy = 64.0, 68.0
    body = grow(polygon(star_points(cx, cy, 52, 25)), 5.0)
    c.paint(move(body, 0, 4), (0.25, 0.1, 0.0, 0.25), soft=8)
    c.paint(grow(body, 4.0), hex_rgba('#b85c00'))
    c.paint(body, hex_rgba('#ffab12'))
    inner = grow(polygon(star_points(cx, cy + 1, 33, 16)), 3.0)
    c.paint(inner, vgrad(30, 100, hex_rgba('#fff07a'), hex_rgba('#ffc42a')))
    # Bevel light on the upper left edges.
    c.paint(intersect(subtract(body, move(body, 3, 4)), lambda x, y: (x - cx) * 0.3 + (y - cy) + 8),
            (1.0, 1.0, 1.0, 0.55))
    c.paint(ellipse(48, 52, 7, 4.5), (1.0, 1.0, 1.0, 0.7))
    return c


def make_pizza_icon():
    c = Canvas(96, 96)
    cx, cy = 48.0, 48.0
    crust = circle(cx, cy, 44.0)
    c.paint(grow(crust, 1.0), hex_rgba('#8f4a16'))
    c.paint(crust, rgrad(cx, cy, 44, hex_rgba('#f7c27a'), hex_rgba('#d9893c')))
    c.paint(circle(cx, cy, 37.5), hex_rgba('#b8601f'))
    c.paint(circle(cx, cy, 36.0), hex_rgba('#e5432a'))

    def cheese(x, y):
        dx, dy = x - cx, y - cy
        a = math.atan2(dy, dx)
        wobble = 2.2 * math.sin(5 * a + 0.7) + 1.4 * math.sin(11 * a + 2.1)
        return math.hypot(dx, dy) - (31.0 + wobble)
    c.paint(cheese, rgrad(cx - 8, cy - 10, 40, hex_rgba('#fff0a0'), hex_rgba('#ffc94a')))
    # Slice cuts.
    for k in range(4):
        a = k * math.pi / 4 + 0.2
        dx, dy = math.cos(a) * 36, math.sin(a) * 36
        c.paint(capsule(cx - dx, cy - dy, cx + dx, cy + dy, 0.9), hex_rgba('#e0a83a', 0.8))
    for px, py in ((33, 34), (62, 30), (56, 58), (30, 60), (66, 45), (45, 47)):
        c.paint(circle(px, py, 7.2), hex_rgba('#8e1f16'))
        c.paint(circle(px, py, 6.0), hex_rgba('#c83a2a'))
        c.paint(circle(px - 2, py - 2, 1.8), (1.0, 1.0, 1.0, 0.55))
    for lx, ly, ang in ((48, 30, 0.6), (42, 64, -0.4), (24, 46, 1.3), (70, 60, 2.2)):
        leaf = rotate(intersect(circle(lx, ly - 3.5, 6), circle(lx, ly + 3.5, 6)), lx, ly, ang)
        c.paint(leaf, hex_rgba('#3c9a3f'))
        c.paint(rotate(capsule(lx - 3.5, ly, lx + 3.5, ly, 0.5), lx, ly, ang), hex_rgba('#7fd36b'))
    c.paint(subtract(circle(cx, cy, 42.0), move(circle(cx, cy, 42.0), 3, 3)), (1.0, 1.0, 1.0, 0.35))
    return c


SPRITES = {
    'hand': make_hand,
    'gear': make_gear,
    'sound_on': make_sound_on,
    'sound_off': make_sound_off,
    'vibration_on': make_vibration_on,
    'vibration_off': make_vibration_off,
    'coin': make_coin,
    'diamond': make_diamond,
    'circle': make_circle,
    'white': make_white,
    'rounded_button': make_rounded_button,
    'button_green': make_button_green,
    'button_orange': make_button_orange,
    'banner_victory': make_banner_victory,
    'banner_fail': make_banner_fail,
    'panel_bg': make_panel_bg,
    'dropdown_bg': make_dropdown_bg,
    'confetti_rect': make_confetti_rect,
    'confetti_circle': make_confetti_circle,
    'star': make_star,
    'glow': make_glow,
    'pizza_icon': make_pizza_icon,
    'level_pill': make_level_pill,
}


def _render(job):
    name, out_dir = job
    SPRITES[name]().save(os.path.join(out_dir, name + '.png'))
    return name


def main(argv):
    here = os.path.dirname(os.path.abspath(__file__))
    out_dir = os.path.join(here, '..', '..', 'assets', 'Resources', 'Sprites')
    names = list(SPRITES)
    args = list(argv)
    if '--only' in args:
        i = args.index('--only')
        names = args[i + 1].split(',')
        del args[i:i + 2]
    if args:
        out_dir = args[0]
    out_dir = os.path.normpath(out_dir)
    os.makedirs(out_dir, exist_ok=True)
    unknown = [n for n in names if n not in SPRITES]
    if unknown:
        sys.exit('unknown sprite(s): ' + ', '.join(unknown))
    # Pure-python rasterising is slow per pixel; one process per sprite keeps a full run short.
    with Pool() as pool:
        for name in pool.imap_unordered(_render, [(n, out_dir) for n in names]):
            print('sprite', name)


if __name__ == '__main__':
    main(sys.argv[1:])
