'use strict';
// The layout the table must have, checked entry by entry.

const range = (a, b) => Array.from({ length: b - a + 1 }, (_, i) => a + i);
/**
 * Positions are zero-based, and both ends of a range count. The figures depend on one another, so
 * a change to one usually needs others: lengths adds up to 2384 entries, as kindTotals does, and
 * multiplicity gives 345*1 + 99*2 + 40*3 + 12*4 + 3*5 + 1*6 = 732 repeats, which leaves the 1652
 * of distinct.
 */
const want = {
  empty: [1078, 1090, 1091, 1226],
  lengths: { 0: 4, 1: 52, 2: 883, 3: 1072, 4: 277, 5: 63, 6: 23, 7: 6, 9: 1, 10: 1, 11: 1, 12: 1 },
  long: { 1069: 12, 2224: 11, 659: 10, 1116: 9, 647: 7, 1115: 7, 1269: 7, 1282: 7, 1473: 7, 2351: 7 },
  single: [94, 95, 650, 739, 744, 745, 751, 767, 768, 771, 799, 811, 844, 853, 857, 873, 895, 908, ...range(917, 922),
    1003, 1092, 1093, 1132, 1144, 1150, 1166, 1185, 1255, 1332, 1341, 1368, 1429, 1432, 1436, 1440, 1482, 1487, 1555,
    1720, 1742, 1746, 1945, 2056, 2057, 2181, 2203, 2207],
  singleDistinct: 34,
  latinCount: 123,
  noHan: [...range(828, 840), 941, 1035, 1052, 1055, 1057, 1059, 1061, 1069, 1070, 1072, 1073, 1100, 1101, 1102, 1114,
    ...range(2061, 2063), ...range(2068, 2071), ...range(2082, 2084), ...range(2090, 2092)],
  caseGroups: [[831, 832, 833, 941, 1055], [834, 835], [836, 837], [838, 839, 1061], [867, 868, 1327], [1034, 1634, 1635],
    [1072, 1073, 2083, 2084, 2090, 2091], range(1167, 1170), range(1187, 1190), range(1316, 1319),
    [...range(1649, 1652), ...range(2111, 2114)], [...range(1702, 1705), ...range(2163, 2166)], [1794, 1795, 2272, 2273],
    [1796, 1797, 2274, 2275], range(1971, 1974), [2062, 2063]],
  digits: [1052, 1102, 1104, 1256, 2071, 2073],
  symbols: {
    '*': [1115, 1116, 1292, 1522], '\\': [1789, 1835, 2267], '-': [1069, 1101, 1549, 1791, 1838, 2069, 2269],
    '/': [1100, 1788, 1834, 2068, 2266], '.': [1544, 1581, 2061, 2224], '\u2014': [1792, 1839, 2270], '?': [1140, 1546],
    '_': [1836], '+': [1507], '\u3002': [1545], '(': [1291], ')': [1291], '\u00b7': [299],
  },
  distinct: 1652,
  distinctIgnoringCase: 1623,
  multiplicity: { 2: 345, 3: 99, 4: 40, 5: 12, 6: 3, 7: 1 },
  adjacent: [956, 958, 993, 1090, 1159, 1163, 1164, 1247, 1386, 1387, 1406, 1558, 1632, 1832, 2010, 2371],
  runs: ['1935-1941=803-809', '2056-2060=1092-1096', '2065-2069=1097-1101', '2071-2077=1102-1108', '2100-2157=1638-1695',
    '2158-2212=1697-1751', '2227-2231=1758-1762', '2243-2250=1767-1774', '2254-2303=1776-1825', '2323-2331=1985-1993',
    '2359-2379=1998-2018'],
  equal: [[585, 675, 1065, 1298], [21, 153, 1521], [610, 691, 1109, 1163, 1164, 1165, 2086], [2094, 2025], [2095, 2024],
    [2096, 2023], [2097, 2021], [2098, 2020], [2099, 2019]],
  blockRepeats: [[68, 499, 78], [917, 1034, 27], [1117, 2026, 272], [2027, 2099, 57], [2100, 2383, 236]],
  split: [1198, 1313, 1344, 1740, 1782, 1784, 2201, 2260, 2262],
  // what kind of word each list holds, by entry (a repeat counts under its first occurrence's kind)
  kinds: [
    [0, 14, { leader: 15 }], [15, 17, { politician: 3 }], [18, 57, { leader: 40 }], [58, 67, { politician: 10 }],
    [68, 499, { leader: 432 }], [500, 538, { politician: 39 }], [539, 542, { person: 4 }], [543, 546, { leader: 4 }],
    [547, 566, { leader: 1, politician: 9, person: 10 }],
    [567, 661, { political: 37, separatism: 33, religion: 11, violence: 10, insult: 3, politician: 1 }],
    [662, 690, { religion: 27, person: 2 }], [691, 704, { separatism: 8, insult: 6 }],
    [705, 738, { crime: 13, violence: 9, drugs: 12 }], [739, 827, { sexual: 89 }], [828, 841, { insult: 13, drugs: 1 }],
    [842, 916, { insult: 75 }], [917, 1034, { insult: 78, sexual: 40 }], [1035, 1055, { insult: 14, other: 7 }],
    [1056, 1116, { leader: 4, religion: 3, empty: 3, political: 1, separatism: 3, violence: 1, drugs: 3,
      game: 13, other: 3, sexual: 7, insult: 20 }],
    [1117, 2026, { insult: 227, political: 145, sexual: 144, leader: 107, religion: 51, separatism: 42, politician: 38,
      person: 36, drugs: 33, game: 33, violence: 26, crime: 17, other: 10, empty: 1 }],
    [2027, 2099, { insult: 26, game: 22, sexual: 8, other: 4, political: 3, leader: 3, separatism: 3, religion: 2,
      person: 1, violence: 1 }],
    [2100, 2383, { insult: 84, political: 67, sexual: 31, leader: 20, violence: 15, religion: 14, game: 13,
      separatism: 10, politician: 7, crime: 7, person: 7, drugs: 5, other: 4 }],
  ],
  kindTotals: { leader: 626, insult: 546, sexual: 319, political: 253, religion: 108, politician: 107, separatism: 99,
    game: 81, violence: 62, person: 60, drugs: 54, crime: 37, other: 28, empty: 4 },
};

/**
 * Looks at single UTF-16 units, so a character stored as a surrogate pair does not count as
 * Chinese.
 */
const isHan = (c) => /[\u3400-\u9fff\uf900-\ufaff]/.test(c);
/**
 * Order matters, so position lists on both sides must be ascending.
 */
const same = (a, b) => a.length === b.length && a.every((x, i) => x === b[i]);
const list = (a) => (a.length > 40 ? `${a.slice(0, 40).join(',')}... (${a.length})` : a.join(','));

// the sorted lists: neighbours in reverse order only where an entry stands out of place or inside a group of
// written forms of one word
let compareWords = null;
/**
 * Must be called before check or loss, since checkOrder calls compareWords, which is null until
 * then. The function has to return a number above zero when its first word belongs after its
 * second.
 */
const setOrder = (compare) => { compareWords = compare; };
/**
 * An entry here drops out of both pairs it belongs to: 1226 skips 1225-1226 and 1226-1227.
 */
const outOfPlace = new Set([1226, 1235, 1429, 1470, 1538, 1566, 1567, 1625, 1746, 1875, 1978, 1979, 2207]);
/**
 * Only pairs wholly inside a group are skipped: for 1291-1298 the pairs 1290-1291 and 1298-1299
 * are still compared.
 */
const formGroups = [[1291, 1298], [1544, 1549]];
function checkOrder(t, out) {
  const bad = [];
  for (const [a, b] of [[1117, 2026], [2100, 2383]]) {
    // Stops before b, because each step also reads i + 1 and the entry after the list belongs to
    // another one.
    for (let i = a; i < b; i++) {
      if (outOfPlace.has(i) || outOfPlace.has(i + 1) || formGroups.some(([f, l]) => i >= f && i + 1 <= l)) continue;
      if (compareWords(t[i], t[i + 1]) > 0) bad.push(`${i} ${t[i]} > ${t[i + 1]}`);
    }
  }
  // One message for all the pairs, weighted by their number, so the penalty falls as single pairs
  // are put right.
  if (bad.length) out.push(`out of sorted order: ${list(bad)}`, bad.length);
}

let kindOf = new Map();
/**
 * Replaces the map from exact text to kind that later checks use. Until it is called the map is
 * empty, and every entry with text is reported as having no kind.
 */
const setKinds = (map) => { kindOf = map; };
/**
 * The empty text gets its kind here and needs no place in the map. Undefined means the word is
 * unknown, which checkKinds relies on.
 */
const kindAt = (t, i) => (t[i] === '' ? 'empty' : kindOf.get(t[i]));

function checkKinds(t, out) {
  // The set makes a word that occurs several times count once in the message and its weight.
  const missing = [...new Set(t.filter((w, i) => kindAt(t, i) === undefined))];
  if (missing.length) out.push(`no kind for ${missing.length} words: ${list(missing)}`, missing.length);
  const tally = (a, b) => {
    const n = {};
    // A word without a kind is tallied as none, which no wanted list holds, so it also shows up as
    // a surplus in its range.
    for (let i = a; i <= b; i++) { const k = kindAt(t, i) ?? 'none'; n[k] = (n[k] || 0) + 1; }
    return n;
  };
  // Takes the kinds of both sides, so one missing from either counts as zero. With 15 insult and 0
  // drugs against 13 and 1, the message reads "insult +2, drugs -1" and weighs 3.
  const compare = (name, got, wanted) => {
    const off = [];
    let d = 0;
    for (const k of new Set([...Object.keys(got), ...Object.keys(wanted)])) {
      const e = (got[k] || 0) - (wanted[k] || 0);
      if (e) { off.push(`${k} ${e > 0 ? '+' : ''}${e}`); d += Math.abs(e); }
    }
    if (off.length) out.push(`kinds ${name}: ${off.join(', ')}`, d);
  };
  for (const [a, b, wanted] of want.kinds) compare(`${a}-${b}`, tally(a, b), wanted);
}

// the lists' tallies must add up to the whole table's
{
  // Runs when the module loads and tests the constants above, not a table, so a slip in editing
  // them stops the program at once. For drugs the lists give 12 + 1 + 3 + 33 + 5 = 54, as
  // kindTotals says.
  const sum = {};
  for (const [, , n] of want.kinds) for (const [k, c] of Object.entries(n)) sum[k] = (sum[k] || 0) + c;
  for (const k of new Set([...Object.keys(sum), ...Object.keys(want.kindTotals)])) {
    if (sum[k] !== want.kindTotals[k]) throw new Error(`kind ${k}: the lists hold ${sum[k]}, the table ${want.kindTotals[k]}`);
  }
}

/**
 * Returns the messages as an array, empty when the table fits, with the summed weights in its
 * penalty property. The table must hold strings and reach at least the highest position read
 * directly, or reading a length throws.
 */
function check(t) {
  const out = [];
  out.penalty = 0;
  // The original push is kept before it is replaced; the new one would otherwise call itself
  // without end.
  const push = out.push.bind(out);
  // A message without a weight costs 5, however many positions differ. Counted checks pass their
  // distance instead, so that a nearer table scores lower.
  out.push = (m, weight = 5) => { out.penalty += weight; return push(m); };
  const expect = (name, got, wanted) => { if (!same(got, wanted)) out.push(`${name}: got ${list(got)}; want ${list(wanted)}`); };
  // Positions come out ascending, which is the order expect needs in the wanted lists.
  const where = (pred) => t.map((w, i) => (pred(w, i) ? i : -1)).filter((i) => i >= 0);

  expect('empty', where((w) => w === ''), want.empty);
  const lengths = {};
  t.forEach((w) => { lengths[w.length] = (lengths[w.length] || 0) + 1; });
  for (const n of new Set([...Object.keys(lengths), ...Object.keys(want.lengths)])) {
    // One word of the wrong length costs 2, one for the length it has and one for the length that
    // is short. As the wanted counts add up to 2384, this also fixes the size of the table.
    const d = Math.abs((lengths[n] || 0) - (want.lengths[n] || 0));
    if (d) out.push(`length ${n}: ${lengths[n] || 0}, want ${want.lengths[n] || 0}`, d);
  }
  for (const [i, n] of Object.entries(want.long)) if (t[i].length !== n) out.push(`entry ${i} "${t[i]}" has length ${t[i].length}, want ${n}`);
  expect('one-character', where((w) => w.length === 1), want.single);
  const singles = new Set(want.single.map((i) => t[i]));
  if (singles.size !== want.singleDistinct) out.push(`one-character distinct ${singles.size}, want ${want.singleDistinct}`);
  // An empty entry is tested as x, so it is reported too.
  for (const i of want.single) if (!isHan(t[i] || 'x')) out.push(`one-character ${i} "${t[i]}" not Chinese`);
  const latin = where((w) => /[A-Za-z]/.test(w)).length;
  if (latin !== want.latinCount) out.push(`ASCII Latin entries ${latin}, want ${want.latinCount}`, Math.abs(latin - want.latinCount));
  expect('no Chinese', where((w) => w !== '' && ![...w].some(isHan)), want.noHan);
  expect('digits', where((w) => /[0-9]/.test(w)), want.digits);
  for (const [s, idx] of Object.entries(want.symbols)) expect(`symbol ${s}`, where((w) => w.includes(s)), idx);
  // Holds the same characters as the keys of want.symbols. A new symbol has to go into both, or
  // the next check reports it.
  const known = new Set('*\\-/.\u2014?_+\u3002()\u00b7');
  // Full-width capitals pass as letters here, though the count of ASCII Latin entries leaves them
  // out.
  expect('other symbols', where((w) => [...w].some((c) => !isHan(c) && !/[A-Za-z0-9\uff21-\uff3a]/.test(c) && !known.has(c))), []);
  expect('white space or control', where((w) => /[\s\p{Cc}\p{Cf}]/u.test(w)), []);
  expect('outside the BMP', where((w) => /[\ud800-\udfff]/.test(w)), []);

  const count = new Map();
  t.forEach((w) => count.set(w, (count.get(w) || 0) + 1));
  if (count.size !== want.distinct) out.push(`distinct ${count.size}, want ${want.distinct}`, Math.abs(count.size - want.distinct));
  const ci = new Set(t.map((w) => w.toLowerCase()));
  if (ci.size !== want.distinctIgnoringCase) out.push(`distinct ignoring case ${ci.size}, want ${want.distinctIgnoringCase}`, Math.abs(ci.size - want.distinctIgnoringCase));
  const hist = {};
  for (const n of count.values()) if (n > 1) hist[n] = (hist[n] || 0) + 1;
  for (const n of new Set([...Object.keys(hist), ...Object.keys(want.multiplicity)])) {
    const d = Math.abs((hist[n] || 0) - (want.multiplicity[n] || 0));
    // Weighted by the entries involved: 98 texts occurring three times instead of 99 cost 3.
    if (d) out.push(`texts occurring ${n} times: ${hist[n] || 0}, want ${want.multiplicity[n] || 0}`, d * Number(n));
  }
  // Gives the first position of each equal pair, so three equal entries at 1163 to 1165 appear as
  // 1163 and 1164.
  expect('adjacent equal', where((w, i) => i + 1 < t.length && t[i + 1] === w), want.adjacent);

  const groups = new Map();
  t.forEach((w, i) => { const k = w.toLowerCase(); if (!groups.has(k)) groups.set(k, []); groups.get(k).push(i); });
  // Keeps only groups with at least two spellings; plain repeats of one spelling are covered by
  // the counts above.
  const caseGroups = [...groups.values()].filter((g) => new Set(g.map((i) => t[i])).size > 1);
  // Joining each group into a string lets both sides be sorted alike, so the order of the groups
  // does not matter.
  expect('case groups', caseGroups.map((g) => g.join(',')).sort(), want.caseGroups.map((g) => g.join(',')).sort());

  expect('copied runs', runs(t), want.runs);
  const firstAt = new Map();
  t.forEach((w, i) => { if (!firstAt.has(w)) firstAt.set(w, i); });
  for (const [a, b, n] of want.blockRepeats) {
    let r = 0;
    // The earlier occurrence may lie in the same block or anywhere before it.
    for (let i = a; i <= b; i++) if (firstAt.get(t[i]) < i) r++;
    if (r !== n) out.push(`entries ${a}-${b} repeating earlier ones: ${r}, want ${n}`, Math.abs(r - n));
  }
  if (t[291] !== t[94] + t[95]) out.push(`entry 291 "${t[291]}" is not entries 94 and 95 together`);
  // Each group must be one text, but other entries may share it. The pairs from 2094 to 2099 run
  // backwards through 2025 to 2019, which runs cannot find because it only matches forwards.
  for (const g of want.equal) if (new Set(g.map((i) => t[i])).size !== 1) out.push(`not equal: ${g.map((i) => `${i} "${t[i]}"`).join(' ')}`);
  // the hyphenated Latin name is the words of 1057 and 1070 joined
  if (t[1069].toLowerCase() !== `${t[1057]}-${t[1070]}`.toLowerCase()) out.push(`entry 1069 "${t[1069]}" is not 1057 and 1070 joined by a hyphen`);
  checkKinds(t, out);
  checkOrder(t, out);
  return out;
}

// Maximal runs of five or more entries equal, in order, to an earlier run (the latest start reported once).
function runs(t) {
  const found = [];
  const at = new Map();
  t.forEach((w, i) => { if (!at.has(w)) at.set(w, []); at.get(w).push(i); });
  const seen = new Set();
  for (let i = 0; i < t.length; i++) {
    for (const j of at.get(t[i])) {
      // Positions are stored ascending, so the rest are not earlier than i either.
      if (j >= i) break;
      // If the entries before both starts are equal too, this is the inside of a longer run,
      // already measured from its own start.
      if (i > 0 && j > 0 && t[i - 1] === t[j - 1]) continue;
      let n = 0;
      // The bound on j + n keeps the earlier run from reaching into the copy. For i = 1935 and j =
      // 803, seven matches give 1935-1941=803-809.
      while (i + n < t.length && j + n < i && t[i + n] === t[j + n]) n++;
      // Only the first earlier run of five or more is reported for a start, and that is the one
      // with the lowest j.
      if (n >= 5 && !seen.has(`${i}`)) { seen.add(`${i}`); found.push(`${i}-${i + n - 1}=${j}-${j + n - 1}`); }
    }
  }
  return found;
}

/**
 * Zero means that no check found a difference. Each call runs all the checks again and needs
 * setKinds and setOrder to have been called.
 */
const loss = (t) => check(t).penalty;

module.exports = { check, loss, want, setKinds, kindAt, setOrder };
