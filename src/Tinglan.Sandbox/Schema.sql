-- Times are local, as 'yyyy-MM-dd HH:mm:ss'. Columns that reach the app carry the names of its JSON keys.

CREATE TABLE members (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    phone TEXT NOT NULL UNIQUE,
    nickname TEXT NOT NULL,
    avatar INTEGER NOT NULL,
    shownTag INTEGER,
    realName TEXT,
    identityCard TEXT, -- only its first and last character are kept
    vyoCircleSwitch INTEGER NOT NULL DEFAULT 0,
    onlyFriendShow INTEGER NOT NULL DEFAULT 0,
    inviteCode TEXT NOT NULL UNIQUE,
    recommendCode TEXT,
    phoneProvedAt TEXT,
    createTime TEXT NOT NULL,
    updateTime TEXT NOT NULL
);

-- Tokens are kept as hashes, so the file gives none away.
CREATE TABLE sessions (
    token TEXT PRIMARY KEY,
    temporary INTEGER NOT NULL,
    memberId INTEGER NOT NULL REFERENCES members ON DELETE CASCADE
);

CREATE TABLE smsCodes (phone TEXT PRIMARY KEY, code TEXT NOT NULL, expires TEXT NOT NULL);

CREATE TABLE tags (id INTEGER PRIMARY KEY, name TEXT NOT NULL);

CREATE TABLE memberTags (
    memberId INTEGER REFERENCES members ON DELETE CASCADE,
    tagId INTEGER REFERENCES tags,
    PRIMARY KEY (memberId, tagId)
);

-- A friendship is two rows, one from each side.
CREATE TABLE friends (
    memberId INTEGER REFERENCES members ON DELETE CASCADE,
    friendId INTEGER REFERENCES members ON DELETE CASCADE,
    PRIMARY KEY (memberId, friendId)
);

CREATE TABLE blocks (
    memberId INTEGER REFERENCES members ON DELETE CASCADE,
    blockedId INTEGER REFERENCES members ON DELETE CASCADE,
    PRIMARY KEY (memberId, blockedId)
);

CREATE TABLE banners (id INTEGER PRIMARY KEY, name TEXT NOT NULL, note TEXT NOT NULL, art INTEGER NOT NULL);

CREATE TABLE products (
    id INTEGER PRIMARY KEY,
    tab INTEGER NOT NULL,
    name TEXT NOT NULL,
    unit TEXT NOT NULL,
    issuerAvatar INTEGER NOT NULL,
    level TEXT NOT NULL,
    price REAL NOT NULL,
    edition INTEGER NOT NULL,
    stock INTEGER NOT NULL,
    schedule TEXT NOT NULL,
    art INTEGER NOT NULL,
    tagId INTEGER REFERENCES tags,
    isAr INTEGER NOT NULL,
    hasVideo INTEGER NOT NULL,
    likes INTEGER NOT NULL,
    pv INTEGER NOT NULL
);

CREATE TABLE productLikes (
    memberId INTEGER REFERENCES members ON DELETE CASCADE,
    productId INTEGER REFERENCES products,
    PRIMARY KEY (memberId, productId)
);

CREATE TABLE orders (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    memberId INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    giveMemberId INTEGER REFERENCES members ON DELETE SET NULL,
    productId INTEGER NOT NULL REFERENCES products,
    amount REAL NOT NULL,
    status INTEGER NOT NULL DEFAULT 0, -- 0 unpaid, 1 paid, 2 expired
    prepayId TEXT,
    createTime TEXT NOT NULL,
    outTime TEXT NOT NULL,
    paymentTime TEXT
);

CREATE TABLE copies (
    certificateId TEXT PRIMARY KEY,
    ownerId INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    productId INTEGER NOT NULL REFERENCES products,
    orderId INTEGER,
    sequence INTEGER NOT NULL,
    type INTEGER NOT NULL,
    giver TEXT,
    hash TEXT NOT NULL,
    createTime TEXT NOT NULL
);

CREATE TABLE notices (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    receiver INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    senderId INTEGER REFERENCES members ON DELETE CASCADE,
    msgFlag INTEGER NOT NULL,
    msg TEXT NOT NULL,
    paramJson TEXT NOT NULL,
    unread INTEGER NOT NULL DEFAULT 1,
    createTime TEXT NOT NULL
);

CREATE TABLE posts (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    memberId INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    content TEXT NOT NULL,
    createTime TEXT NOT NULL
);

CREATE TABLE postCopies (
    postId INTEGER NOT NULL REFERENCES posts ON DELETE CASCADE,
    certificateId TEXT NOT NULL REFERENCES copies ON DELETE CASCADE
);

CREATE TABLE praises (
    postId INTEGER REFERENCES posts ON DELETE CASCADE,
    memberId INTEGER REFERENCES members ON DELETE CASCADE,
    UNIQUE (postId, memberId)
);

CREATE TABLE comments (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    postId INTEGER NOT NULL REFERENCES posts ON DELETE CASCADE,
    memberId INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    parentId INTEGER,
    content TEXT NOT NULL,
    createTime TEXT NOT NULL
);

CREATE TABLE circleNotices (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    receiver INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    memberId INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    postId INTEGER NOT NULL REFERENCES posts ON DELETE CASCADE,
    commentType INTEGER NOT NULL, -- 1 like, 2 comment, 3 reply
    content TEXT NOT NULL,
    createTime TEXT NOT NULL
);

-- None is seeded, so the app is up to date until a row is added. Status 3 forces the update.
CREATE TABLE releases (platform TEXT NOT NULL, version TEXT NOT NULL, apkUrl TEXT NOT NULL, status INTEGER NOT NULL);

CREATE TABLE feedback (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    memberId INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    content TEXT NOT NULL,
    createTime TEXT NOT NULL
);

CREATE TABLE addresses (
    memberId INTEGER PRIMARY KEY REFERENCES members ON DELETE CASCADE,
    name TEXT NOT NULL,
    phone TEXT NOT NULL,
    address TEXT NOT NULL
);

-- A member as others see one.
CREATE VIEW people AS
SELECT m.id, 'tl' || (100000 + m.id) AS userName, m.nickname AS nickName, 0 AS gender,
       art('avatar', m.avatar) AS icon, t.name AS labelName, art('label', t.id) AS labelStyle
FROM members m LEFT JOIN tags t ON t.id = m.shownTag;

-- A copy with its product. The chain takes a minute to write its record; until then it has no hash.
CREATE VIEW holdings AS
SELECT c.*, p.name, p.unit, p.isAr, p.hasVideo, p.edition, art('product', p.id) AS albumPics,
       CASE WHEN c.createTime <= datetime(now(), '-60 seconds') THEN c.hash ELSE '' END AS chainHash
FROM copies c JOIN products p ON p.id = c.productId;
