'use strict';
// Writes src/Kestrova/filter/WordTable.cs from the block lists under words/ and checks the table's layout.
// Set-up once: npm ci (pinyin-pro for readings, cnchar for stroke counts). Which surplus words the sorted
// lists leave out, and which alternative each "a|b" line takes, is stored in words/kept.json: a run starts
// from it and takes a second when the layout holds; only when it is off does the search run (a few minutes,
// rebuilding the table many times) and store its new choices.
//   node gen.js           write the table, print the layout report
//   node gen.js --check   print the report only; exit 1 when the layout is off
//   --dump A-B            also print entries A to B
//   --no-search           take the choices stored in words/kept.json (or spread evenly) as they are
// The report also fails on neighbours of the sorted lists in reverse order, but for the entries placed out of order.
// words/kinds.tsv gives each word its kind ("word<TAB>kind"); the report checks every list's kind tally, and
// the kind of each entry is written to tests/Kestrova.Tests/Filter/fixtures/word-kinds.txt.
//
// A block file is named FIRST-LAST-topic.txt (indices, four digits) and lists its entries one unit a line;
// "#" starts a comment line. A unit is one or more entries separated by spaces, kept together when sorted:
//   word       a literal word          <empty>    the empty entry
//   =N         the text of entry N     =N-M       the texts of entries N to M, in order
//   a|b|c      one of these (the search below picks)
// A line "~ a b c" holds several units of one entry each.
// In a sorted block, "@candidates =A-B" adds the distinct Chinese words of entries A to B as units
// that may be left out, except those a line "@not w1 w2 ..." names. A unit written "+word" is never left out.
// A first line "@order KIND" sorts the block's units: strokes (stroke count of the first character),
// pinyin1 (pinyin of the first character), alpha (letters, ignoring case), pinyin (whole word). In a
// pinyin block, "@at N unit" fixes a unit at index N inside the order and "@out N unit" fixes one out of
// order; the other units fill the gaps in sorted order (the same in pinyin1 blocks, by the first
// character's key). A gap with too few units is an error; surplus units are left out and listed.
const fs = require('fs');
const path = require('path');
const { pinyin } = require('pinyin-pro');
const cnchar = require('cnchar');
const { customPinyin } = require('pinyin-pro');

// Readings the dictionary gets wrong for these words.
customPinyin({ 藏独: 'zàng dú', 藏青会: 'zàng qīng huì', 藏独分子: 'zàng dú fèn zǐ', 艹: 'cǎo', 冫: 'bīng' });
const layout = require('./layout');

const SIZE = 2384;
const wordsDir = path.join(__dirname, 'words');
const outFile = path.join(__dirname, '..', '..', 'src', 'Kestrova', 'filter', 'WordTable.cs');
const checkOnly = process.argv.includes('--check');
const kindsFixture = path.join(__dirname, '..', '..', 'tests', 'Kestrova.Tests', 'Filter', 'fixtures', 'word-kinds.txt');

let table = new Array(SIZE).fill(null);
let errors = [];
let choose = (id, take, need) => layout.leaveOutEvenly(take, need);
const fileLines = new Map();

const isHan = (c) => /[\u3400-\u9fff\uf900-\ufaff]/.test(c);
const isLatinOrDigit = (c) => /[0-9A-Za-z\uff21-\uff3a\uff41-\uff5a]/.test(c);

function resolve(token, where) {
  if (token === '<empty>') return [''];
  const ref = /^=(\d+)(?:-(\d+))?$/.exec(token);
  if (!ref) return [token];
  const first = Number(ref[1]);
  const last = ref[2] === undefined ? first : Number(ref[2]);
  const texts = [];
  for (let i = first; i <= last; i++) {
    if (table[i] === null) errors.push(`${where}: =${i} is not set yet`);
    texts.push(table[i] ?? '');
  }
  return texts;
}

// Sort key: per character, Latin letters and digits (case ignored) before Chinese characters, which
// compare by syllable, tone, stroke count and code point; other symbols are ignored.
const keyCache = new Map();
function sortKey(word, firstOnly) {
  const cacheKey = (firstOnly ? '1' : 'w') + word;
  if (keyCache.has(cacheKey)) return keyCache.get(cacheKey);
  const han = [...word].filter(isHan).join('');
  const readings = han.length ? pinyin(han, { toneType: 'num', type: 'array' }) : [];
  const key = [];
  let h = 0;
  for (const c of word) {
    if (isHan(c)) {
      const r = readings[h++] || '';
      const m = /^([a-zü]+)(\d)?$/.exec(r) || [r, r, '5'];
      const tone = m[2] === undefined || m[2] === '0' ? 5 : Number(m[2]);
      key.push([1, m[1], tone, cnchar.stroke(c) || 0, c.codePointAt(0)]);
    } else if (isLatinOrDigit(c)) {
      key.push([0, c.normalize('NFKC').toLowerCase()]);
    }
    if (firstOnly && key.length === 1) break;
  }
  keyCache.set(cacheKey, key);
  return key;
}

function compareKeys(a, b) {
  for (let i = 0; i < Math.min(a.length, b.length); i++) {
    for (let k = 0; k < Math.max(a[i].length, b[i].length); k++) {
      if (a[i][k] === b[i][k]) continue;
      return a[i][k] < b[i][k] ? -1 : 1;
    }
  }
  return a.length - b.length;
}

const strokeKey = (w) => cnchar.stroke([...w][0]) || 0;
const alphaKey = (w) => w.toLowerCase();

function parseUnits(lines, where) {
  const units = [];
  let expanded = lines.flatMap((l) => (l.startsWith('~ ') ? l.slice(2).trim().split(/ +/) : [l]));
  // "@candidates =A-B": the distinct words of entries A to B (Chinese only, two characters or more) may
  // also fill the gaps; the search decides which of them stand here again
  const cand = expanded.find((l) => l.startsWith('@candidates '));
  if (cand) {
    const [a, b] = cand.slice(13).split('-').map(Number);
    const present = new Set(expanded.flatMap((l) => l.replace(/^@(at|out) \d+ /, '').split(/ +/)));
    const extra = new Set();
    for (let i = a; i <= b; i++) {
      const w = table[i];
      if (w && w.length >= 2 && w.length <= 6 && [...w].every(isHan) && !present.has(w) && !present.has('+' + w)) extra.add(w);
    }
    // "@not w1 w2 ...": words never offered here as candidates
    const not = new Set(expanded.filter((l) => l.startsWith('@not ')).flatMap((l) => l.slice(5).trim().split(/ +/)));
    expanded = expanded.filter((l) => l !== cand && !l.startsWith('@not ')).concat([...extra].filter((w) => !not.has(w)).map((w) => `?${w}`));
  }
  for (const line of expanded) {
    const tokens = line.split(/ +/);
    let at = null;
    let out = false;
    if (tokens[0] === '@at' || tokens[0] === '@out') {
      out = tokens[0] === '@out';
      at = Number(tokens[1]);
      tokens.splice(0, 2);
    }
    const candidate = tokens[0].startsWith('?');
    if (candidate) tokens[0] = tokens[0].slice(1);
    const keep = tokens[0].startsWith('+');
    if (keep) tokens[0] = tokens[0].slice(1);
    const texts = tokens.flatMap((t) => resolve(t, `${where}: ${line}`));
    units.push({ texts, at, out, line, keep, candidate });
  }
  return units;
}

function placeBlock(file) {
  const m = /^(\d{4})-(\d{4})/.exec(file);
  if (!m) return;
  const first = Number(m[1]);
  const last = Number(m[2]);
  if (!fileLines.has(file)) {
    const read = fs.readFileSync(path.join(wordsDir, file), 'utf8').split('\n').map((l) => l.trim());
    fileLines.set(file, read.filter((l) => l.length && !l.startsWith('#')));
  }
  let lines = fileLines.get(file).slice();
  let order = null;
  if (lines.length && lines[0].startsWith('@order ')) order = lines.shift().slice(7).trim();
  if (order === null) {
    // written order: each line is placed before the next is read, so it may refer to earlier lines
    let at = first;
    for (const [n, written] of lines.entries()) {
      const line = pickAlternative(`${file}:${n}`, written);
      for (const text of parseUnits([line], file).flatMap((u) => u.texts)) {
        if (at <= last) table[at] = text;
        at++;
      }
    }
    if (at - first !== last - first + 1) errors.push(`${file}: ${at - first} entries for ${last - first + 1} places`);
    return;
  }
  let units = parseUnits(lines.map((l, n) => pickAlternative(`${file}:${n}`, l)), file);
  // a candidate that some unit of the block already holds is not offered twice
  const held = new Set(units.filter((u) => !u.candidate).flatMap((u) => u.texts));
  units = units.filter((u) => !u.candidate || !held.has(u.texts[0]));
  let placed;
  if (order === 'pinyin' || order === 'pinyin1') {
    const firstOnly = order === 'pinyin1';
    placed = layout.fill(units, first, last, (w) => sortKey(w, firstOnly), compareKeys, errors, file, !firstOnly, choose);
  } else {
    if (order === 'strokes') stableSort(units, (u) => strokeKey(u.texts[0]), (a, b) => a - b);
    else if (order === 'alpha') stableSort(units, (u) => alphaKey(u.texts[0]), (a, b) => (a < b ? -1 : a > b ? 1 : 0));
    else if (order !== null) errors.push(`${file}: unknown order ${order}`);
    placed = units.flatMap((u) => u.texts);
  }
  if (placed.length !== last - first + 1) {
    errors.push(`${file}: ${placed.length} entries for ${last - first + 1} places`);
  }
  for (let i = 0; i < placed.length && first + i <= last; i++) {
    if (table[first + i] !== null) errors.push(`${file}: index ${first + i} set twice`);
    table[first + i] = placed[i];
  }
}

function stableSort(units, keyOf, compare) {
  const keyed = units.map((u, i) => ({ u, i, k: keyOf(u) }));
  keyed.sort((a, b) => compare(a.k, b.k) || a.i - b.i);
  units.splice(0, units.length, ...keyed.map((x) => x.u));
}

// A line "a|b|c" offers alternatives for one unit; the search picks one (the first to begin with).
const alternatives = new Map();
function pickAlternative(id, line) {
  if (!line.includes('|')) return line;
  if (!alternatives.has(id)) {
    const options = line.split('|');
    const was = stored.alternatives[id];
    alternatives.set(id, { options, pick: was !== undefined && options.indexOf(was) >= 0 ? options.indexOf(was) : 0 });
  }
  const alt = alternatives.get(id);
  return alt.options[alt.pick];
}

const files = fs.readdirSync(wordsDir).sort();
function build() {
  table = new Array(SIZE).fill(null);
  errors = [];
  for (const file of files) placeBlock(file);
  table.forEach((w, i) => { if (w === null) errors.push(`index ${i} not set`); });
}

// Which surplus units each sorted gap leaves out is chosen so that the table's length and repeat
// counts come out as required: a fixed-seed search that swaps kept and left-out units of one gap.
const report = require('./report');
// words/kinds.tsv: "word<TAB>kind" for every word the lists may place
const kindsFile = path.join(wordsDir, 'kinds.tsv');
const kinds = new Map();
const kindErrors = [];
if (fs.existsSync(kindsFile)) {
  for (const line of fs.readFileSync(kindsFile, 'utf8').split('\n')) {
    if (!line.trim() || line.startsWith('#')) continue;
    const [word, kind] = line.split('\t');
    if (kinds.has(word) && kinds.get(word) !== kind) kindErrors.push(`kinds.tsv: "${word}" given two kinds`);
    kinds.set(word, kind);
  }
}
const kindNames = new Set(Object.keys(report.want.kindTotals));
for (const [w, k] of kinds) if (!kindNames.has(k)) kindErrors.push(`kinds.tsv: "${w}" has unknown kind "${k}"`);
report.setKinds(kinds);
report.setOrder((a, b) => compareKeys(sortKey(a, false), sortKey(b, false)));
// The search's last choice per gap is kept in words/kept.json; a run starts from it and searches only
// while the layout is off, so an edit to the lists moves the table no more than it must.
const keptFile = path.join(wordsDir, 'kept.json');
const stored = fs.existsSync(keptFile) ? JSON.parse(fs.readFileSync(keptFile, 'utf8')) : { gaps: {}, alternatives: {} };
const kept = new Map();
choose = (id, take, need) => {
  if (!kept.has(id)) {
    const lines = new Set(take.map((u) => u.line));
    const start = stored.gaps[id] ? stored.gaps[id].filter((l) => lines.has(l)) : null;
    if (stored.gaps[id]) for (const l of stored.gaps[id]) if (!lines.has(l)) console.log(`${id}: the stored choice "${l}" is no longer offered`);
    const keep = start && start.length ? new Set(start) : new Set(layout.leaveOutEvenly(take, need).map((u) => u.line));
    // a stored choice that no longer fills its gap takes other units in, or leaves some out, to fit
    const size = () => take.filter((u) => keep.has(u.line)).reduce((n, u) => n + u.texts.length, 0);
    for (const u of take) if (size() < need && !keep.has(u.line) && size() + u.texts.length <= need) keep.add(u.line);
    for (const u of [...take].reverse()) if (size() > need && keep.has(u.line) && !u.keep) keep.delete(u.line);
    kept.set(id, { take: take.slice(), need, keep });
  }
  const gap = kept.get(id);
  gap.take = take.slice();
  return take.filter((u) => gap.keep.has(u.line));
};
build();
if (!errors.length && !process.argv.includes('--no-search')) search();

function search() {
  const arg = (name, dflt) => Number((process.argv.find((a) => a.startsWith(`--${name}=`)) || `--${name}=${dflt}`).split('=')[1]);
  let seed = arg('seed', 20260101);
  const random = () => {
    seed = (seed + 0x6d2b79f5) | 0;
    let t = Math.imul(seed ^ (seed >>> 15), 1 | seed);
    t = (t + Math.imul(t ^ (t >>> 7), 61 | t)) ^ t;
    return ((t ^ (t >>> 14)) >>> 0) / 4294967296;
  };
  const gaps = [...kept.values()].filter((g) => g.take.length > g.keep.size);
  let current = report.loss(table);
  let best = current;
  const alts = [...alternatives.values()];
  const snapshot = () => ({ gaps: gaps.map((g) => new Set(g.keep)), alts: alts.map((a) => a.pick) });
  let bestKeep = snapshot();
  const rounds = arg('rounds', 16000);
  // one move: another alternative for one line, or one kept and one left-out unit of a gap swapped;
  // a round makes one to four moves and keeps them all or none
  const move = () => {
    if (alts.length && random() < 0.3) {
      const alt = alts[Math.floor(random() * alts.length)];
      const was = alt.pick;
      alt.pick = Math.floor(random() * alt.options.length);
      return () => { alt.pick = was; };
    }
    const gap = gaps[Math.floor(random() * gaps.length)];
    const inUnits = gap.take.filter((u) => gap.keep.has(u.line) && !u.keep);
    const outUnits = gap.take.filter((u) => !gap.keep.has(u.line));
    if (!inUnits.length || !outUnits.length) return null;
    const a = inUnits[Math.floor(random() * inUnits.length)];
    const b = outUnits[Math.floor(random() * outUnits.length)];
    if (a.texts.length !== b.texts.length) return null;
    gap.keep.delete(a.line);
    gap.keep.add(b.line);
    return () => { gap.keep.delete(b.line); gap.keep.add(a.line); };
  };
  for (let r = 0; r < rounds && best > 0 && gaps.length; r++) {
    const heat = arg('heat', 2) * (1 - r / rounds);
    const moves = 1 + (random() < 0.5 ? 1 : 0) + (random() < 0.3 ? 1 : 0) + (random() < 0.15 ? 1 : 0);
    const undo = [];
    for (let m = 0; m < moves; m++) { const u = move(); if (u) undo.push(u); }
    if (!undo.length) continue;
    build();
    const now = errors.length ? Infinity : report.loss(table);
    if (now <= current || (heat > 0 && now < Infinity && random() < Math.exp((current - now) / heat))) {
      current = now;
      if (now < best) { best = now; bestKeep = snapshot(); }
    } else undo.reverse().forEach((u) => u());
    if (r % 2000 === 0) console.log(`search: round ${r}, loss ${current}, best ${best}`);
  }
  gaps.forEach((g, i) => { g.keep = bestKeep.gaps[i]; });
  alts.forEach((a, i) => { a.pick = bestKeep.alts[i]; });
  build();
  console.log(`search: loss ${best}`);
}

const dump = process.argv.indexOf('--dump');
if (dump > 0) {
  const [a, b] = process.argv[dump + 1].split('-').map(Number);
  for (let i = a; i <= b; i++) console.log(i, table[i]);
}
for (const [id, gap] of kept) for (const u of gap.take) if (!gap.keep.has(u.line) && process.argv.includes("--left-out")) console.log(`${id}: left out "${u.line}"`);
const problems = kindErrors.concat(errors).concat(table.includes(null) ? [] : report.check(table));
for (const p of problems) console.log(p);
console.log(problems.length ? `${problems.length} problems` : 'layout as required');

if (!checkOnly && !errors.length && !kindErrors.length) {
  const escape = (w) => w.replace(/\\/g, '\\\\').replace(/"/g, '\\"');
  const body = table.map((w, i) => `        words[${i}] = "${escape(w)}";`).join('\n');
  const source = `// Written by tools/WordTableGen from its word lists: change those and run it again.
namespace Kestrova.Filter;

/// <summary>The sensitive-word table, entry by entry in its fixed order.</summary>
internal static class WordTable
{
    public const int Size = ${SIZE};

    public static string[] Build()
    {
        var words = new string[Size];
${body}
        return words;
    }
}
`;
  fs.writeFileSync(outFile, source);
  const kindsOut = table.map((w, i) => report.kindAt(table, i)).join('\n') + '\n';
  fs.mkdirSync(path.dirname(kindsFixture), { recursive: true });
  fs.writeFileSync(kindsFixture, `# kind of each entry of the word table, line n+2 for entry n (written by tools/WordTableGen)\n${kindsOut}`);
  const gapsOut = {};
  for (const [id, g] of [...kept.entries()].sort((a, b) => (a[0] < b[0] ? -1 : 1))) {
    if (g.take.length > g.keep.size) gapsOut[id] = g.take.filter((u) => g.keep.has(u.line)).map((u) => u.line);
  }
  const altsOut = {};
  for (const [id, a] of alternatives) altsOut[id] = a.options[a.pick];
  fs.writeFileSync(keptFile, JSON.stringify({ gaps: gapsOut, alternatives: altsOut }, null, 1) + '\n');
  console.log(`wrote ${path.relative(process.cwd(), outFile)}`);
}
process.exitCode = problems.length && checkOnly ? 1 : 0;
if (process.argv.includes('--counts')) {
  const at = new Map();
  table.forEach((w, i) => { if (!at.has(w)) at.set(w, []); at.get(w).push(i); });
  for (const [w, idx] of at) if (idx.length >= 5) console.log(idx.length, JSON.stringify(w), idx.join(','));
}
if (process.argv.includes('--by-block')) {
  for (const [a, b] of [[0, 566], [567, 738], [739, 916], [917, 1116], [1117, 1637], [1638, 2026], [2027, 2099], [2100, 2383]]) {
    const h = {};
    for (let i = a; i <= b; i++) h[table[i].length] = (h[table[i].length] || 0) + 1;
    console.log(`${a}-${b}`, JSON.stringify(h));
  }
}
if (process.argv.includes('--long')) table.forEach((w, i) => { if (w.length >= 7) console.log(i, w.length, w); });
