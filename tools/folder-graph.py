#!/usr/bin/env python3
"""
The folder graph of C# projects by type references: which folder's files name types declared in which other
folder. Prints the folders, the edges, the mutual pairs and the cycles (groups of folders that all reach each
other); GRAPH=-v also lists each edge with a few of the names behind it.

    python3 tools/folder-graph.py src/Wendmoor.Rules src/Wendmoor.Game
"""
import os, re, sys, itertools
from collections import defaultdict
roots = sys.argv[1:] or ["src/Wendmoor.Game"]
decl = re.compile(r'\b(?:class|struct|enum|interface|record|delegate\s+\S+)\s+([A-Z]\w*)')
def strip(src):
    src = re.sub(r'//[^\n]*', '', src)
    src = re.sub(r'/\*.*?\*/', '', src, flags=re.S)
    src = re.sub(r'@"(?:[^"]|"")*"', '""', src)
    src = re.sub(r'"(?:\\.|[^"\\\n])*"', '""', src)
    return src
files = []
for root in roots:
    for d, _, fs in os.walk(root):
        if '/obj' in d or '/bin' in d: continue
        for f in fs:
            if f.endswith('.cs'):
                p = os.path.join(d, f)
                rel = os.path.relpath(p, root)
                folder = (os.path.basename(root) + ':' if len(roots) > 1 else '') + (rel.split('/')[0] if '/' in rel else '.')
                files.append((p, folder))
owner = defaultdict(set)
texts = {}
for p, folder in files:
    t = strip(open(p, encoding='utf-8').read())
    texts[p] = t
    for m in decl.finditer(t):
        owner[m.group(1)].add(folder)
edges = defaultdict(set)  # (a,b) -> example names
for p, folder in files:
    ids = set(re.findall(r'\b[A-Z]\w*', texts[p]))
    for i in ids:
        own = owner.get(i)
        if not own or folder in own: continue
        for o in own:
            edges[(folder, o)].add(i)
folders = sorted({f for _, f in files})
n = len(folders)
print(f"folders {n}, edges {len(edges)} of {n*(n-1)} possible")
mutual = [(a,b) for (a,b) in edges if a < b and (b,a) in edges]
print(f"mutual pairs {len(mutual)}")
# strongly connected components (Tarjan)
adj = defaultdict(set)
for a,b in edges: adj[a].add(b)
index = {}; low = {}; st = []; on = set(); comps = []; c = [0]
def sc(v):
    index[v] = low[v] = c[0]; c[0] += 1; st.append(v); on.add(v)
    for w in adj[v]:
        if w not in index: sc(w); low[v] = min(low[v], low[w])
        elif w in on: low[v] = min(low[v], index[w])
    if low[v] == index[v]:
        comp = []
        while True:
            w = st.pop(); on.discard(w); comp.append(w)
            if w == v: break
        comps.append(sorted(comp))
sys.setrecursionlimit(10000)
for v in folders:
    if v not in index: sc(v)
cyc = [x for x in comps if len(x) > 1]
print("cycles (strongly connected groups of more than one folder):", len(cyc))
for x in cyc: print("  ", len(x), " ".join(x))
if '-v' in os.environ.get('GRAPH', ''):
    for (a,b), names in sorted(edges.items()):
        print(f"{a} -> {b}: {' '.join(sorted(names)[:8])}")
