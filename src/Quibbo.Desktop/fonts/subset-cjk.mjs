// Keeps only the CJK characters the game's texts use.
import subsetFont from 'subset-font';
import fs from 'fs';
const [src, out, ...texts] = process.argv.slice(2);
let chars = new Set(' ');
for (const f of texts) for (const line of fs.readFileSync(f, 'utf8').split('\n')) {
  if (line.startsWith('#')) continue;
  // Takes the text after the first tab; without a tab, indexOf gives -1 and the whole line is
  // used. Iterating by code point keeps surrogate pairs whole.
  for (const ch of line.slice(line.indexOf('\t') + 1)) if (ch.codePointAt(0) >= 0x2e80) chars.add(ch);
}
// Added whatever the texts contain.
for (const ch of '简体中文日本語') chars.add(ch);
const text = [...chars].join('');
const buf = await subsetFont(fs.readFileSync(src), text, { targetFormat: 'truetype' });
fs.writeFileSync(out, buf);
console.log(chars.size, 'characters,', buf.length, 'bytes');
