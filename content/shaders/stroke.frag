// Lines, trails and halos. For a line, uv is the way along it and across it in world units.
in vec2 uv;
in vec4 color;
in vec4 data; // Style, half width, spacing, size of a pixel.
out vec4 pixel;

const int GLOW = 1, BEAM = 2, DASHED = 3, DOTTED = 4, CHEVRONS = 5, SHEET = 6, HALO = 7;
const float GLOW_SPREAD = 2.4;

float inside(float distanceToEdge) {
    return clamp(0.5 - distanceToEdge / data.w, 0.0, 1.0);
}

// The way from the middle of the nearest mark of a pattern.
float fromMark(float along) {
    return (fract(along / data.z) - 0.5) * data.z;
}

void main() {
    int style = int(data.x + 0.5);
    float across = abs(uv.y);
    float halfWidth = data.y;
    float cover = inside(across - halfWidth);
    float heat = 0.0;

    if (style == GLOW || style == BEAM) {
        float near = max(0.0, 1.0 - across / (halfWidth * GLOW_SPREAD + data.w));
        cover = style == BEAM ? max(cover, near * near) : near * near * (3.0 - 2.0 * near);
        heat = style == BEAM ? inside(across - 0.42 * halfWidth) * 0.9 : 0.0;
    } else if (style == DASHED) {
        cover *= inside(abs(fromMark(uv.x)) - 0.3 * data.z);
    } else if (style == DOTTED) {
        cover = inside(length(vec2(fromMark(uv.x), across)) - halfWidth);
    } else if (style == CHEVRONS) {
        cover *= inside(abs(fromMark(uv.x + across)) - 0.2 * data.z);
    } else if (style == SHEET) {
        // uv is freshness and the way from hilt to tip. The sheet thins to a crescent as it ages.
        float body = smoothstep(0.95 - 0.85 * uv.x, 1.0, uv.y);
        cover = body * uv.x * smoothstep(1.0, 0.96, uv.y) * 1.3;
        heat = smoothstep(0.82, 0.95, uv.y) * uv.x;
    } else if (style == HALO) {
        float near = max(0.0, 1.0 - length(uv));
        cover = near * near;
    }
    pixel = vec4(mix(color.rgb, vec3(1.0), heat), color.a * cover);
}
