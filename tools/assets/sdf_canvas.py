"""A tiny RGBA rasteriser built on signed distance functions, plus a PNG writer.

Standard library only, so the sprites can be re-made on any machine with python3.

A shape is a function (x, y) -> signed distance in pixels: negative inside, positive outside.
Coverage of a pixel is taken from the distance at its centre, which gives every edge an
anti-aliased one-pixel ramp without supersampling; a wider ramp gives soft shadows and glows.
"""

import math
import struct
import zlib


# ---------------------------------------------------------------- colours

def hex_rgba(value, alpha=1.0):
    """'#rrggbb' -> (r, g, b, a) floats in 0..1."""
    value = value.lstrip('#')
    return (int(value[0:2], 16) / 255.0, int(value[2:4], 16) / 255.0,
            int(value[4:6], 16) / 255.0, alpha)


def mix(c0, c1, t):
    t = 0.0 if t < 0.0 else 1.0 if t > 1.0 else t
    return (c0[0] + (c1[0] - c0[0]) * t, c0[1] + (c1[1] - c0[1]) * t,
            c0[2] + (c1[2] - c0[2]) * t, c0[3] + (c1[3] - c0[3]) * t)


def vgrad(y0, y1, c0, c1):
    """Vertical gradient paint: c0 at y0, c1 at y1."""
    span = float(y1 - y0)
    return lambda x, y: mix(c0, c1, (y - y0) / span)


def rgrad(cx, cy, r, c0, c1):
    """Radial gradient paint: c0 at the centre, c1 at radius r."""
    return lambda x, y: mix(c0, c1, math.hypot(x - cx, y - cy) / r)


# ---------------------------------------------------------------- shapes

def circle(cx, cy, r):
    return lambda x, y: math.hypot(x - cx, y - cy) - r


def ellipse(cx, cy, rx, ry):
    # Not exact, but scaled by the smaller radius it is close enough for edge ramps.
    m = min(rx, ry)
    return lambda x, y: (math.hypot((x - cx) / rx, (y - cy) / ry) - 1.0) * m


def rbox(cx, cy, hw, hh, r):
    """Rounded box centred on (cx, cy) with half sizes hw, hh and corner radius r."""
    def f(x, y):
        qx = abs(x - cx) - hw + r
        qy = abs(y - cy) - hh + r
        ox = qx if qx > 0.0 else 0.0
        oy = qy if qy > 0.0 else 0.0
        inner = qx if qx > qy else qy
        return math.hypot(ox, oy) + (inner if inner < 0.0 else 0.0) - r
    return f


def rect(x0, y0, x1, y1, r=0.0):
    return rbox((x0 + x1) / 2.0, (y0 + y1) / 2.0, (x1 - x0) / 2.0, (y1 - y0) / 2.0, r)


def capsule(ax, ay, bx, by, r):
    dx, dy = bx - ax, by - ay
    ll = dx * dx + dy * dy

    def f(x, y):
        px, py = x - ax, y - ay
        t = (px * dx + py * dy) / ll if ll else 0.0
        t = 0.0 if t < 0.0 else 1.0 if t > 1.0 else t
        return math.hypot(px - dx * t, py - dy * t) - r
    return f


def polygon(points):
    """Exact distance to a simple polygon given as a list of (x, y)."""
    pts = [(float(a), float(b)) for a, b in points]
    n = len(pts)
    edges = []
    for i in range(n):
        ax, ay = pts[i - 1]
        bx, by = pts[i]
        ex, ey = bx - ax, by - ay
        edges.append((ax, ay, ex, ey, ex * ex + ey * ey or 1e-9))

    def f(x, y):
        best = 1e18
        inside = False
        for ax, ay, ex, ey, ll in edges:
            wx, wy = x - ax, y - ay
            t = (wx * ex + wy * ey) / ll
            t = 0.0 if t < 0.0 else 1.0 if t > 1.0 else t
            qx, qy = wx - ex * t, wy - ey * t
            d = qx * qx + qy * qy
            if d < best:
                best = d
            by = ay + ey
            if (ay > y) != (by > y):
                if x < ax + ex * (y - ay) / ey:
                    inside = not inside
        d = math.sqrt(best)
        return -d if inside else d
    return f


def star_points(cx, cy, r_out, r_in, n=5, rotation=-math.pi / 2):
    pts = []
    for i in range(n * 2):
        a = rotation + i * math.pi / n
        r = r_out if i % 2 == 0 else r_in
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def arc(cx, cy, radius, direction, half_angle, half_width):
    """A ring segment with round caps, centred on `direction` (radians), spanning +-half_angle."""
    cd, sd = math.cos(direction), math.sin(direction)
    ex, ey = radius * math.cos(half_angle), radius * math.sin(half_angle)

    def f(x, y):
        px, py = x - cx, y - cy
        lx, ly = px * cd + py * sd, -px * sd + py * cd
        if abs(math.atan2(ly, lx)) <= half_angle:
            return abs(math.hypot(lx, ly) - radius) - half_width
        return math.hypot(lx - ex, abs(ly) - ey) - half_width
    return f


def union(*shapes):
    def f(x, y):
        best = 1e18
        for s in shapes:
            d = s(x, y)
            if d < best:
                best = d
        return best
    return f


def smooth_union(a, b, k):
    def f(x, y):
        da, db = a(x, y), b(x, y)
        h = 0.5 + 0.5 * (db - da) / k
        h = 0.0 if h < 0.0 else 1.0 if h > 1.0 else h
        return db + (da - db) * h - k * h * (1.0 - h)
    return f


def subtract(a, b):
    return lambda x, y: max(a(x, y), -b(x, y))


def intersect(a, b):
    return lambda x, y: max(a(x, y), b(x, y))


def grow(shape, amount):
    """Positive amount makes the shape fatter (used for outlines)."""
    return lambda x, y: shape(x, y) - amount


def stroke(shape, half_width):
    """A band of the given half width centred on the shape's edge."""
    return lambda x, y: abs(shape(x, y)) - half_width


def move(shape, dx, dy):
    return lambda x, y: shape(x - dx, y - dy)


def rotate(shape, cx, cy, angle):
    c, s = math.cos(-angle), math.sin(-angle)

    def f(x, y):
        px, py = x - cx, y - cy
        return shape(cx + px * c - py * s, cy + px * s + py * c)
    return f


# ---------------------------------------------------------------- canvas

class Canvas:
    def __init__(self, width, height):
        self.w = width
        self.h = height
        # Premultiplied RGBA, so "over" compositing is one multiply-add per channel.
        self.px = [0.0] * (width * height * 4)

    def paint(self, shape, color, soft=1.0, box=None, opacity=1.0):
        """Composites `shape` filled with `color` (a tuple or a function x, y -> tuple) over the canvas.

        soft is the width of the edge ramp in pixels: 1 for a crisp anti-aliased edge, more for a blur.
        box (x0, y0, x1, y1) limits the pixels visited, purely for speed.
        """
        w, h, px = self.w, self.h, self.px
        x0, y0, x1, y1 = box if box else (0, 0, w, h)
        x0, y0 = max(0, int(x0)), max(0, int(y0))
        x1, y1 = min(w, int(math.ceil(x1))), min(h, int(math.ceil(y1)))
        const = None if callable(color) else color
        half = soft * 0.5
        for y in range(y0, y1):
            fy = y + 0.5
            base = (y * w + x0) * 4
            for x in range(x0, x1):
                fx = x + 0.5
                d = shape(fx, fy)
                if d >= half:
                    base += 4
                    continue
                cov = 0.5 - d / soft
                if cov > 1.0:
                    cov = 1.0
                elif soft > 1.0:
                    cov = cov * cov * (3.0 - 2.0 * cov)
                c = const if const is not None else color(fx, fy)
                a = c[3] * cov * opacity
                if a > 0.0:
                    keep = 1.0 - a
                    px[base] = c[0] * a + px[base] * keep
                    px[base + 1] = c[1] * a + px[base + 1] * keep
                    px[base + 2] = c[2] * a + px[base + 2] * keep
                    px[base + 3] = a + px[base + 3] * keep
                base += 4

    def fill_all(self, fn):
        """Sets every pixel from fn(x, y) -> straight (r, g, b, a); for fields such as glows."""
        px = self.px
        i = 0
        for y in range(self.h):
            for x in range(self.w):
                r, g, b, a = fn(x + 0.5, y + 0.5)
                px[i], px[i + 1], px[i + 2], px[i + 3] = r * a, g * a, b * a, a
                i += 4

    def to_rgba8(self):
        """Straight-alpha bytes. Fully transparent pixels next to the shape take the colour of
        their neighbours, so bilinear filtering of the texture shows no dark fringe at the edges."""
        w, h, px = self.w, self.h, self.px
        n = w * h
        alpha = [0] * n
        rgb = [(0.0, 0.0, 0.0)] * n
        for i in range(n):
            a = px[i * 4 + 3]
            q = int(a * 255.0 + 0.5)
            alpha[i] = 255 if q > 255 else q
            if q > 0:
                rgb[i] = (px[i * 4] / a, px[i * 4 + 1] / a, px[i * 4 + 2] / a)
        known = [a > 0 for a in alpha]
        for _ in range(3):
            grown = []
            for i in range(n):
                if known[i]:
                    continue
                x, y = i % w, i // w
                sr = sg = sb = 0.0
                cnt = 0
                for nx, ny in ((x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)):
                    if 0 <= nx < w and 0 <= ny < h and known[ny * w + nx]:
                        c = rgb[ny * w + nx]
                        sr += c[0]
                        sg += c[1]
                        sb += c[2]
                        cnt += 1
                if cnt:
                    grown.append((i, (sr / cnt, sg / cnt, sb / cnt)))
            if not grown:
                break
            for i, c in grown:
                rgb[i] = c
                known[i] = True
        out = bytearray(n * 4)
        for i in range(n):
            r, g, b = rgb[i]
            out[i * 4] = min(255, max(0, int(r * 255.0 + 0.5)))
            out[i * 4 + 1] = min(255, max(0, int(g * 255.0 + 0.5)))
            out[i * 4 + 2] = min(255, max(0, int(b * 255.0 + 0.5)))
            out[i * 4 + 3] = alpha[i]
        return bytes(out)

    def save(self, path):
        write_png(path, self.w, self.h, self.to_rgba8())


# ---------------------------------------------------------------- PNG

def _paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    if pa <= pb and pa <= pc:
        return a
    return b if pb <= pc else c


def _filter_rows(width, height, data):
    """Picks, per row, the PNG filter with the smallest sum of absolute residuals: the usual
    heuristic, which keeps the files small."""
    stride = width * 4
    out = bytearray()
    prev = bytes(stride)
    for y in range(height):
        row = data[y * stride:(y + 1) * stride]
        candidates = []
        f0 = bytes(row)
        f1 = bytes((row[i] - (row[i - 4] if i >= 4 else 0)) & 255 for i in range(stride))
        f2 = bytes((row[i] - prev[i]) & 255 for i in range(stride))
        f3 = bytes((row[i] - (((row[i - 4] if i >= 4 else 0) + prev[i]) >> 1)) & 255
                   for i in range(stride))
        f4 = bytes((row[i] - _paeth(row[i - 4] if i >= 4 else 0, prev[i],
                                    prev[i - 4] if i >= 4 else 0)) & 255 for i in range(stride))
        for kind, filtered in enumerate((f0, f1, f2, f3, f4)):
            cost = sum(v if v < 128 else 256 - v for v in filtered)
            candidates.append((cost, kind, filtered))
        _, kind, filtered = min(candidates, key=lambda t: (t[0], t[1]))
        out.append(kind)
        out += filtered
        prev = row
    return bytes(out)


def write_png(path, width, height, rgba):
    def chunk(tag, payload):
        body = tag + payload
        return struct.pack('>I', len(payload)) + body + struct.pack('>I', zlib.crc32(body) & 0xffffffff)

    header = struct.pack('>IIBBBBB', width, height, 8, 6, 0, 0, 0)  # 8-bit RGBA
    idat = zlib.compress(_filter_rows(width, height, rgba), 9)
    with open(path, 'wb') as fh:
        fh.write(b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', header) + chunk(b'IDAT', idat) + chunk(b'IEND', b''))

