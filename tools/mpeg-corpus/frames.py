"""Walks the frames of an MPEG audio file and reads what a layer III frame's side information says of each granule."""

MPEG1 = 3
BITRATES = {  # kbit/s by bitrate index, for (MPEG-1?, layer)
    (True, 1): [0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448],
    (True, 2): [0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384],
    (True, 3): [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320],
    (False, 1): [0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256],
    (False, 2): [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160],
    (False, 3): [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160],
}
RATES = [44100, 48000, 32000]


class Header:
    def __init__(self, b):
        self.version = b[1] >> 3 & 3
        self.layer = 4 - (b[1] >> 1 & 3)
        self.protected = b[1] & 1 == 0
        index, self.padding = b[2] >> 4, b[2] >> 1 & 1
        self.rate = RATES[b[2] >> 2 & 3] // {3: 1, 2: 2, 0: 4}[self.version]
        self.mode = b[3] >> 6
        self.channels = 1 if self.mode == 3 else 2
        mpeg1 = self.version == MPEG1
        self.bitrate = BITRATES[(mpeg1, self.layer)][index] * 1000
        self.samples = {1: 384, 2: 1152, 3: 1152 if mpeg1 else 576}[self.layer]
        if self.layer == 1:
            self.length = (12 * self.bitrate // self.rate + self.padding) * 4
        else:
            self.length = self.samples // 8 * self.bitrate // self.rate + self.padding


def valid(b):
    return len(b) >= 4 and b[0] == 0xFF and b[1] & 0xE0 == 0xE0 and b[1] >> 3 & 3 != 1 and b[1] >> 1 & 3 != 0 \
        and b[2] >> 4 not in (0, 15) and b[2] >> 2 & 3 != 3


def skip_tags(d):
    at = 0
    while d[at:at + 3] == b"ID3":
        at += 10 + (d[at + 6] << 21 | d[at + 7] << 14 | d[at + 8] << 7 | d[at + 9])
    return at


def frames(d):
    """(offset, header) of each frame, from the first after the tags to the last that is whole."""
    at, out = skip_tags(d), []
    while not valid(d[at:at + 4]) and at < len(d):
        at += 1
    while valid(d[at:at + 4]):
        h = Header(d[at:at + 4])
        if at + h.length > len(d):
            break
        out.append((at, h))
        at += h.length
    return out


def is_info(d, at, h):
    """Whether the frame is an encoder's info frame, whose tag follows where the side information would end without a CRC."""
    side = 4 + ((17 if h.channels == 1 else 32) if h.version == MPEG1 else (9 if h.channels == 1 else 17))
    return h.layer == 3 and d[at + side:at + side + 4] in (b"Xing", b"Info")


class Bits:
    def __init__(self, data):
        self.data, self.at = data, 0

    def read(self, n):
        v = 0
        for _ in range(n):
            v = v << 1 | (self.data[self.at >> 3] >> (7 - (self.at & 7)) & 1)
            self.at += 1
        return v


def side_info(frame, h):
    """main_data_begin and, for each granule and channel, a dict of its side information."""
    r = Bits(frame[4 + (2 if h.protected else 0):])
    mpeg1, nch = h.version == MPEG1, h.channels
    main_data_begin = r.read(9 if mpeg1 else 8)
    r.read((5 if nch == 1 else 3) if mpeg1 else (1 if nch == 1 else 2))
    if mpeg1:
        for _ in range(nch):
            r.read(4)
    granules = []
    for _ in range(2 if mpeg1 else 1):
        for _ in range(nch):
            g = dict(part2_3_length=r.read(12), big_values=r.read(9), global_gain=r.read(8),
                     scalefac_compress=r.read(4 if mpeg1 else 9), window_switching_flag=r.read(1))
            if g["window_switching_flag"]:
                g.update(block_type=r.read(2), mixed_block_flag=r.read(1), table_select=[r.read(5), r.read(5)])
                r.read(9)
            else:
                g.update(block_type=0, mixed_block_flag=0, table_select=[r.read(5), r.read(5), r.read(5)])
                r.read(7)
            if mpeg1:
                r.read(1)
            r.read(2)
            granules.append(g)
    return main_data_begin, granules
