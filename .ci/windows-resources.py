#!/usr/bin/env python3
"""Prints what a Windows executable says of itself: its version strings and the sizes of its icon.

Usage: windows-resources.py EXE  ->  lines "ProductName: ...", ..., "Icon: 16 32 48 ..."
Exits 1 when the file has no resource section, version resource or icon.
"""
import re
import struct
import sys

RT_GROUP_ICON, RT_VERSION = 14, 16

data = open(sys.argv[1], 'rb').read()
pe = struct.unpack_from('<I', data, 0x3C)[0]
sections_count, optional_size = struct.unpack_from('<H', data, pe + 6)[0], struct.unpack_from('<H', data, pe + 20)[0]
optional = pe + 24
directories = optional + (112 if struct.unpack_from('<H', data, optional)[0] == 0x20B else 96)
resources_rva = struct.unpack_from('<I', data, directories + 8 * 2)[0]
sections = optional + optional_size


def offset_of(rva):
    for i in range(sections_count):
        virtual_size, virtual_address, raw_size, raw_pointer = struct.unpack_from('<IIII', data, sections + 40 * i + 8)
        if virtual_address <= rva < virtual_address + max(virtual_size, raw_size):
            return rva - virtual_address + raw_pointer
    sys.exit(f'{sys.argv[1]}: RVA {rva:#x} lies in no section')


if resources_rva == 0:
    sys.exit(f'{sys.argv[1]}: no resource section')
root = offset_of(resources_rva)


def children(table):
    named, numbered = struct.unpack_from('<HH', data, table + 12)
    for i in range(named + numbered):
        name, target = struct.unpack_from('<II', data, table + 16 + 8 * i)
        yield name, target


def first_leaf(kind):
    """The data of the first resource of a type: type -> name -> language -> data entry."""
    node = next((t for n, t in children(root) if n == kind), None)
    while node is not None and node & 0x80000000:
        node = next(iter(children(root + (node & 0x7FFFFFFF))), (None, None))[1]
    if node is None:
        return None
    rva, size = struct.unpack_from('<II', data, root + node)
    start = offset_of(rva)
    return data[start:start + size]


version = first_leaf(RT_VERSION)
if version is None:
    sys.exit(f'{sys.argv[1]}: no version resource')
text = version.decode('utf-16-le', errors='replace')
for key in ('ProductName', 'FileDescription', 'CompanyName', 'LegalCopyright', 'ProductVersion', 'FileVersion', 'OriginalFilename'):
    found = re.search(key + '\x00+([^\x00]*)', text)
    print(f'{key}: {found.group(1) if found else ""}')

group = first_leaf(RT_GROUP_ICON)
if group is None:
    sys.exit(f'{sys.argv[1]}: no icon')
count = struct.unpack_from('<H', group, 4)[0]
sides = sorted((group[6 + 14 * i] or 256) for i in range(count))
print('Icon: ' + ' '.join(map(str, sides)))
